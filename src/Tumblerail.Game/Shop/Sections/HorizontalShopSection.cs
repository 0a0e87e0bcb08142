namespace Tumblerail.Game.Shop;

/// <summary>How the search for a random skin runs: its flashes, the real seconds after the first, and how much longer each next wait is.</summary>
[Authored]
public record struct SearchRandomButtonInfo(
    int SearchesCount,
    float TimeBetweenSwitch,
    float IncreaseTimeDelta
);

/// <summary>A section that can unlock a random skin, with a light that hops over the locked cards and slows to a stop.</summary>
public abstract class HorizontalShopSection<THandler, TSubsection, TCard, TReward, TInfo>
    : ShopSection<THandler, TSubsection, TCard, TReward, TInfo>
    where THandler : SkinsResourcesHandler<THandler>, new()
    where TSubsection : ShopSubsectionBaseInfo<THandler, TReward, TInfo>
    where TCard : ShopButtonBase<THandler, TInfo>
    where TReward : SkinRewardSOBase<THandler, TInfo>
    where TInfo : SkinInfo
{
    [Authored]
    private SearchRandomButtonInfo _searchRandomButtonInfo;

    [Authored]
    private ImpactFeedback _findRandomImpact = ImpactFeedback.Light;

    [Authored]
    private AudioSystemUnit? _findRandomSound;

    private Routine? _searchRoutine;

    public List<ShopButtonBase<THandler, TInfo>> LockedButtons =>
        CreatedButtons.FindAll(card => card.Skin.CurrentSkinState == SkinState.Locked);
    public List<ShopButtonBase<THandler, TInfo>> OpenedButtons =>
        CreatedButtons.FindAll(card => card.Skin.CurrentSkinState != SkinState.Locked);
    public override int LockedButtonsCount => LockedButtons.Count;
    public override int OpenedButtonsCount => OpenedButtons.Count;

    public override void UnlockRandom(string unlockType)
    {
        if (LockedButtons is not { Count: > 0 } locked)
            return;

        var picks = DrawPicks(locked);
        var target = picks is [.., var last] ? last : locked.GetRandomElement()!;
        // Owned before the show, so that nothing that cuts it short can cost the player the skin.
        CollectButton(target, unlockType);
        _searchRoutine = StartRoutine(Search(picks, target));
    }

    public override void Hide()
    {
        base.Hide();
        StopUnlock();
    }

    public override void SwitchSectionActivity(bool isActive)
    {
        base.SwitchSectionActivity(isActive);
        StopUnlock();
    }

    private List<ShopButtonBase<THandler, TInfo>> DrawPicks(List<ShopButtonBase<THandler, TInfo>> locked)
    {
        List<ShopButtonBase<THandler, TInfo>> picks = [];
        // Two cards may repeat, or the first flash would give the result away.
        while (locked.Count > 1 && picks.Count < _searchRandomButtonInfo.SearchesCount)
            picks.Add(
                (
                    locked.Count > 2 && picks is [.., var last]
                        ? locked.GetRandomElement(last)
                        : locked.GetRandomElement()
                )!
            );
        return picks;
    }

    private IEnumerator<Wait> Search(
        List<ShopButtonBase<THandler, TInfo>> picks,
        ShopButtonBase<THandler, TInfo> target
    )
    {
        ScreensManager.Instance.BlockUi();
        foreach (var (step, pick) in picks.Index())
        {
            HapticManager.Instance.Impact(_findRandomImpact);
            SfxAudioSystem.Instance.Play(_findRandomSound);
            pick.PlayFindAnimation();
            yield return Wait.RealSeconds(
                _searchRandomButtonInfo.TimeBetweenSwitch + _searchRandomButtonInfo.IncreaseTimeDelta * step
            );
        }
        ScreensManager.Instance.UnBlockUi();
        FinishUnlock(target);
    }

    private void StopUnlock()
    {
        ScreensManager.Instance.UnBlockUi();
        _searchRoutine?.Stop();
        _searchRoutine = null;
    }
}

/// <summary>A section without the random unlock.</summary>
public abstract class VerticalShopSection<THandler, TSubsection, TCard, TReward, TInfo>
    : ShopSection<THandler, TSubsection, TCard, TReward, TInfo>
    where THandler : SkinsResourcesHandler<THandler>, new()
    where TSubsection : ShopSubsectionBaseInfo<THandler, TReward, TInfo>
    where TCard : ShopButtonBase<THandler, TInfo>
    where TReward : SkinRewardSOBase<THandler, TInfo>
    where TInfo : SkinInfo;
