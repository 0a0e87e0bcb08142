/*
 * Runs the stand of the hands shop: it opens the screen and keeps one hands model dressed in the
 * right skin. While shown, it listens to the screen for section changes and to the skin handler
 * for a new used skin, and both lead to the same method. Hide removes both subscriptions, so Show
 * and Hide must alternate.
 */
namespace Tumblerail.Game.Shop;

/// <summary>The hands shop's stand, which wears the hands skin in use.</summary>
public sealed class HandsShopGameStateEntity : ShopGameStateEntity<HandsShopGameStateEntity>
{
    [Authored]
    private Transform _handsSpawnPoint = null!;

    [Authored]
    private CharacterSkinController _handsTemplate = null!;

    private CharacterSkinController? _currentHands;

    private static HandsShopScreen? Shop => ScreensManager.Instance.GetScreen<HandsShopScreen>();

    public void ShowWeaponsShop()
    {
        GameStateManager.Instance.GameState = GameState.Shop;
        ScreensManager.Instance.ShowScreen<HandsShopScreen>();
    }

    protected override void Show()
    {
        base.Show();
        Shop?.OnSectionChanged += ChangeSection;
        HandsSkinResourceHandler.Instance.OnChangeUsedSkin += OnOnChangerUsedSkin;
        // The field stays set after Hide, so later shows reuse this instance and initialize it
        // again before dressing it.
        _currentHands ??= _handsTemplate.Instantiate(_handsSpawnPoint);
        _currentHands.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        _currentHands.Initialize();
        OnOnChangerUsedSkin(HandsSkinResourceHandler.Instance.UsedSkinReward);
    }

    protected override void Hide()
    {
        base.Hide();
        _currentHands?.Dispose();
        Shop?.OnSectionChanged -= ChangeSection;
        HandsSkinResourceHandler.Instance.OnChangeUsedSkin -= OnOnChangerUsedSkin;
    }

    private void ChangeSection(ShopSectionBase section) => OnOnChangerUsedSkin(section.UsedReward);

    private void OnOnChangerUsedSkin(ISkinReward? reward)
    {
        // A null reward or one of another family leaves the hands as they are.
        if (reward?.SkinInfo is HandsSkinInfo hands)
            _currentHands?.SetSkin(hands, shouldDisableOther: true);
    }
}
