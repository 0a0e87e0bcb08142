namespace Tumblerail.Game.Shop;

public sealed class WeaponShopScreenShowInfo : ScreenBaseShowInfo
{
    public int OpenSectionIndex { get; init; }
}

/// <summary>The shop of weapons and swords. It opens on the section that was last asked for.</summary>
public sealed class WeaponShopScreen : HorizontalShopScreen
{
    private int _weaponSectionIndex;

    protected override int StartSectionIndex => _weaponSectionIndex;

    public override void Initialize(ScreenBaseShowInfo? info)
    {
        base.Initialize(info);
        if (info is WeaponShopScreenShowInfo named)
            _weaponSectionIndex = named.OpenSectionIndex;
    }
}
