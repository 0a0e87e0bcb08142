namespace Tumblerail.Game.Shop;

/// <summary>Where the shop's camera goes for the section whose first skin is of a type.</summary>
[Authored]
public record struct ShopEntitySectionInfo(string? Skin, Transform? CameraPoint, string? CameraType);

/// <summary>A shop's stand. While it is shown, time stands still and the level's camera is off.</summary>
public abstract class ShopGameStateEntity<T> : GameStateEntity<T>
    where T : ShopGameStateEntity<T>, new()
{
    private static readonly TimeChangeInfo Freeze = new(TimeManager.ZeroTimeScale, SwitchDuration: 0.5f);
    private static readonly TimeChangeInfo Thaw = new(TimeManager.DefaultTimeScale, SwitchDuration: 0);

    [Authored]
    private CameraController? _shopCameraController;

    [Authored]
    private List<ShopEntitySectionInfo> _infos = [];

    public bool IsActiveFromMenu { get; private set; }

    protected override void Show()
    {
        base.Show();
        IsActiveFromMenu = GameStateManager.Instance.PrevState == GameState.Menu;
    }

    protected override void SwitchActivity(bool isActive, bool isInitialize)
    {
        base.SwitchActivity(isActive, isInitialize);
        if (isInitialize)
            return;

        TimeManager.Instance.SetTimeScale(isActive ? Freeze : Thaw);
        GameContainer.Instance.CameraController?.CurrentCamera.Enabled = !isActive;
    }

    /// <summary>For a stand with a view of its own for each section: cuts to the first, and blends to later ones.</summary>
    protected void ApplyNewSection(ShopSectionBase section)
    {
        var view = _infos.Find(info => info.Skin == section.FirstSkinType);
        _shopCameraController?.CurrentTarget = view.CameraPoint;
        _shopCameraController?.SetNewCameraInfo(view.CameraType ?? "", isForce: IsActiveFromMenu);
        IsActiveFromMenu = false;
    }
}
