namespace Tumblerail.Game.Ui;

/// <summary>The game's named toasts, and the ways to show one.</summary>
[Authored]
public sealed class ToastConfig : ConfigurationAsset
{
    public ToastInfoBase? NoNetworkToast;
    public ToastInfoBase? NoVideoAvailableToast;
    public ToastInfoBase? NoCurrencyToast;
    public List<ToastManagerImplementationBase> Implementations = [];
}

/// <summary>Hands each toast to the first implementation that takes it. Without a configuration there are no toasts.</summary>
public sealed class ToastManager : Singleton<ToastManager>
{
    private readonly List<ToastManagerImplementationBase> _implementations = [];
    private ToastConfig? _container;

    public override void Initialize()
    {
        base.Initialize();
        _container = GameManager.Instance.GetConfig<ToastConfig>("");
        _container?.Implementations.ForEach(configured => _implementations.Add(configured.Duplicate));
    }

    public void ShowToast(ToastInfoBase? info)
    {
        if (info is null)
            return;

        foreach (var implementation in _implementations)
            if (implementation.TryShow(info))
                return;
    }

    public void ShowNoNetwork() => ShowToast(_container?.NoNetworkToast);

    public void ShowNoVideo() => ShowToast(_container?.NoVideoAvailableToast);

    public void ShowNoCurrency() => ShowToast(_container?.NoCurrencyToast);
}
