namespace Tumblerail.Game.Ui;

/// <summary>Switches an element on as soon as a video can be watched. It then stays on until its screen is hidden.</summary>
public sealed class AdvertisementAvailableUiController : Component, IScreenComponent
{
    [Authored]
    private SwitchableUiElementBase _advertisementAvaialbleSwitcher = null!;

    private bool _isWaiting;
    private bool? _isAdvertisementAvailable;

    public bool HasAd => AdvertisementManager.Instance.IsVideoAdAvailable;

    public bool IsAdvertisementAvailable
    {
        set
        {
            if (_isAdvertisementAvailable == value)
                return;
            (_isAdvertisementAvailable, _isWaiting) = (value, !value);
            _advertisementAvaialbleSwitcher.SwitchActivity(value);
        }
    }

    public void Show()
    {
        Enabled = true;
        IsAdvertisementAvailable = HasAd;
    }

    public void Hide() => (Enabled, _isAdvertisementAvailable) = (false, null);

    protected override void Update()
    {
        if (_isWaiting)
            IsAdvertisementAvailable = HasAd;
    }
}
