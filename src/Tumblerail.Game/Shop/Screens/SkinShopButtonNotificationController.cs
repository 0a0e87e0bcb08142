using Tumblerail.Engine.Saving;

namespace Tumblerail.Game.Shop;

/// <summary>Marks a shop's button until it has been clicked once, and afterwards while the player can afford something there.</summary>
public sealed class SkinShopButtonNotificationController : ButtonBase
{
    /// <summary>The class of the shop's screen.</summary>
    [Authored]
    private Type? _type;

    [Authored]
    private SwitchableUiElementBase _notificationImage = null!;

    private ShopScreenBase? _shop;

    public bool IsFirstShow
    {
        get => SaveStore.Default.Load(Key, true);
        set => SaveStore.Default.Save(Key, value);
    }

    private string Key => "is_first_show_shop_" + (_type?.Name ?? "(None)").ToLowerInvariant();

    public override void Create()
    {
        base.Create();
        _shop = _type is null ? null : ScreensManager.Instance.GetScreenByType(_type) as ShopScreenBase;
        _shop?.OnSectionRefresh += RefreshNotificationImage;
    }

    public override void Show()
    {
        base.Show();
        RefreshNotificationImage();
    }

    public override void Click() => IsFirstShow = false;

    private void RefreshNotificationImage()
    {
        if (_shop is not null)
            _notificationImage.SwitchActivity(IsFirstShow || _shop.CanNotify);
    }
}
