/*
 * Show listens to the skin family that fits the level's mode, and ApplyNewSkinInfo turns the used
 * skin into a hint. A hint forced by the screen's record replaces that one, until the used skin
 * changes.
 */
namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>Shows how the weapon in hand is fired, and follows a change of weapon.</summary>
public sealed class WeaponTutorualUiComponent : CommonTutorualUiComponentBase
{
    private GameScreenShowInfo? _gameScreenShowInfo;

    public override void Initialize(ScreenBaseShowInfo? info) =>
        _gameScreenShowInfo = info as GameScreenShowInfo ?? _gameScreenShowInfo;

    public override void Show()
    {
        if (LevelBase.Current?.LevelGameMode == GameModes.Sword)
            Follow(SwordSkinResourceHandler.Instance);
        else
            Follow(WeaponSkinResourceHandler.Instance);
        // Must come after Follow, which has just applied the skin's own hint.
        if (_gameScreenShowInfo?.TutorialType is { Length: > 0 } forced)
            ApplyTutorial(forced);
    }

    public override void Hide()
    {
        _gameScreenShowInfo = null;
        // Leaves both families, as the level's mode may differ from the one Show saw; removing a
        // handler that is not attached does nothing.
        SwordSkinResourceHandler.Instance.OnChangeUsedSkin -= ApplyNewSkinInfo;
        WeaponSkinResourceHandler.Instance.OnChangeUsedSkin -= ApplyNewSkinInfo;
    }

    private void Follow<THandler>(THandler family)
        where THandler : SkinsResourcesHandler<THandler>, new()
    {
        family.OnChangeUsedSkin += ApplyNewSkinInfo;
        ApplyNewSkinInfo(family.UsedSkinReward);
    }

    private void ApplyNewSkinInfo(ISkinReward? skin)
    {
        if (skin?.SkinInfo is WeaponSkinInfo weapon)
            ApplyTutorial(weapon.TutorialType);
    }
}
