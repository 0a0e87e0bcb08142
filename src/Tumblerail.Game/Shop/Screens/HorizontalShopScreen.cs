namespace Tumblerail.Game.Shop;

/// <summary>A shop with the open section's name as its header.</summary>
public class HorizontalShopScreen : ShopScreenBase
{
    [Authored]
    private TextUniversal _currentSectionHeader = null!;

    protected override void ShopSectionOnOnSectionSelectedEvent(ShopSectionBase section)
    {
        base.ShopSectionOnOnSectionSelectedEvent(section);
        _currentSectionHeader.Text = section.FirstSubsectionName;
    }
}

/// <summary>A shop without a header.</summary>
public class VerticalShopScreen : ShopScreenBase;

/// <summary>The shop of the player's hands.</summary>
public sealed class HandsShopScreen : HorizontalShopScreen;
