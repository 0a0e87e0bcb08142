/*
 * Brings what a section shows in line with the state of its cards and handler. Showing the section
 * or putting on a skin runs the full pass, which also rereads the used skin and the bottom
 * buttons. Refresh events from cards and unlock buttons run a shorter pass that ends by telling
 * the section's listeners.
 */
namespace Tumblerail.Game.Shop;

public abstract partial class ShopSection<THandler, TSubsection, TCard, TReward, TInfo>
{
    [Authored]
    private SceneObject? _bottomButtonsRoot;

    [Authored]
    private bool _disableButtonsAtSkinsUnlocked;

    private int _lastRefreshFrame = -1;

    private void RefreshSection()
    {
        RefreshButtonsUsedSkinReward();
        RefreshSectionElements();
        RefreshBottomButtonsRootActive();
        RefreshAttentionMarker();
    }

    private void RefreshButtonsUsedSkinReward()
    {
        // With no cards, the earlier value stays.
        if (CreatedButtons is [var first, ..])
            UsedReward = first.Skin.Handler.UsedSkinReward;
    }

    private void RefreshSectionElements()
    {
        _unlockRandomButtons.ForEach(button => button.Refresh(LockedButtonsCount));
        CreatedButtons.ForEach(card => card.RefreshButton());
    }

    private void RefreshBottomButtonsRootActive()
    {
        var isAnyLocked = CreatedButtons.Exists(card => card.CurrentState == SkinState.Locked);
        // With the flag off, the root is switched on when needed but not off again here.
        if (isAnyLocked || _disableButtonsAtSkinsUnlocked)
            _bottomButtonsRoot?.SetActive(isAnyLocked);
    }

    private void RefreshAttentionMarker() => _selectSectionButton?.SwitchAttentionMarkerActivity(CanNotify);

    // One change of balance arrives here once for every card that has a price.
    private void OnSectionElementRefresh()
    {
        // Later events in the same frame are dropped, not postponed.
        if (_lastRefreshFrame == Clock.Current.Frame)
            return;

        _lastRefreshFrame = Clock.Current.Frame;
        RefreshSectionElements();
        RefreshAttentionMarker();
        InvokeOnSectionUpdate();
    }
}
