namespace Tumblerail.Game.Economy.Skins;

/// <summary>Shows a weapon skin's shop model on a screen. Dispose it between two skins.</summary>
public sealed class WeaponSkinVisual : CharacterSkinControllerBase
{
    [Authored]
    private Transform _root = null!;
    private Transform? _currentWeapon;

    public override void Dispose()
    {
        base.Dispose();
        if (_currentWeapon.Exists())
            _currentWeapon.SceneObject.Destroy();
        _currentWeapon = null;
    }

    public override void SetSkin(SkinInfo? skinInfo, bool shouldDisableOther)
    {
        base.SetSkin(skinInfo, shouldDisableOther);
        if (skinInfo is WeaponSkinInfo { WeaponInfo.WeaponShopPrefab: { } model })
            _currentWeapon = model.Instantiate(_root);
    }
}
