/*
 * Runs the stand of the weapons shop, which displays one model at a time for two skin families.
 * While shown, it follows section changes and both families' used skins, and whichever reports
 * last replaces the model. Hide drops the subscriptions but keeps the model, which the next Show
 * replaces.
 */
namespace Tumblerail.Game.Shop;

/// <summary>The weapons shop's stand, which holds the weapon or the sword in use.</summary>
public sealed class WeaponShopGameStateEntity : ShopGameStateEntity<WeaponShopGameStateEntity>
{
    [Authored]
    private Transform _weaponSpawnPoint = null!;

    private Transform? _currentWeapon;

    private static WeaponShopScreen? Shop => ScreensManager.Instance.GetScreen<WeaponShopScreen>();
    private static WeaponSkinResourceHandler Weapons => WeaponSkinResourceHandler.Instance;
    private static SwordSkinResourceHandler Swords => SwordSkinResourceHandler.Instance;

    /// <summary>
    /// The index travels in the show info, from which the screen takes its start section.
    /// </summary>
    public void ShowWeaponsShop(int sectionIndex)
    {
        GameStateManager.Instance.GameState = GameState.Guns;
        ScreensManager.Instance.ShowScreen<WeaponShopScreen>(
            new WeaponShopScreenShowInfo { OpenSectionIndex = sectionIndex }
        );
    }

    protected override void Show()
    {
        base.Show();
        Shop?.OnSectionChanged += ChangeSection;
        Weapons.OnChangeUsedSkin += OnOnChangerUsedSkin;
        Swords.OnChangeUsedSkin += OnOnChangerUsedSkin;
        // The events report only later changes, so the first model is chosen here. Outside the
        // sword mode, or with no current level, it is the weapon.
        OnOnChangerUsedSkin(
            LevelBase.Current?.LevelGameMode == GameModes.Sword
                ? Swords.UsedSkinReward
                : Weapons.UsedSkinReward
        );
    }

    protected override void Hide()
    {
        base.Hide();
        Shop?.OnSectionChanged -= ChangeSection;
        Weapons.OnChangeUsedSkin -= OnOnChangerUsedSkin;
        Swords.OnChangeUsedSkin -= OnOnChangerUsedSkin;
    }

    private void ChangeSection(ShopSectionBase section) => OnOnChangerUsedSkin(section.UsedReward);

    private void OnOnChangerUsedSkin(ISkinReward? reward)
    {
        // Destruction waits for the end of the frame, which would be drawn with both models.
        _currentWeapon?.SceneObject.SetActive(false);
        _currentWeapon?.SceneObject.Destroy();
        // If the reward is null, its info is not a WeaponSkinInfo or it has no shop prefab, the
        // field becomes null and the stand stays empty.
        _currentWeapon = (reward?.SkinInfo as WeaponSkinInfo)?.WeaponInfo.WeaponShopPrefab?.Instantiate(
            _weaponSpawnPoint
        );
        _currentWeapon?.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }
}
