using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Shop;

/// <summary>One page of a shop, as its screen sees it.</summary>
public abstract class ShopSectionBase : Component
{
    /// <summary>A skin was collected or put on through this section.</summary>
    public event Action? OnItemFinishUnlock;
    public event Action<ShopSectionBase>? OnSectionSelectedEvent;
    public event Action? OnPlayEvent;

    /// <summary>A card was selected; carries its skin's type.</summary>
    public event Action<string>? OnSectionButtonSelected;

    /// <summary>At most once a frame.</summary>
    public event Action? OnSectionRefresh;

    /// <summary>Names the saved count of random unlocks, so each section needs its own.</summary>
    [Authored]
    public string SectionKey { get; private set; } = "default";

    public virtual int LockedButtonsCount => 0;
    public virtual int OpenedButtonsCount => 0;
    public virtual string FirstSubsectionName => "";
    public virtual string FirstSkinType => "";

    /// <summary>The family's skin in use, as last refreshed.</summary>
    public ISkinReward? UsedReward { get; set; }
    public virtual bool CanNotify => false;

    /// <summary>The skins that its subsections list, in order, whether or not they can be sold.</summary>
    public virtual IEnumerable<RewardSO> CardSkins => [];

    public virtual void SelectSection()
    {
        OnSectionSelectedEvent?.Invoke(this);
        SwitchSectionActivity(true);
    }

    public virtual void SwitchSectionActivity(bool isActive) { }

    public virtual void UnlockRandom(string unlockType) { }

    protected void InvokePlay() => OnPlayEvent?.Invoke();

    protected void InvokeFinishUnlock() => OnItemFinishUnlock?.Invoke();

    protected void InvokeOnSectionButtonSelected(string skinType) =>
        OnSectionButtonSelected?.Invoke(skinType);

    protected void InvokeOnSectionUpdate() => OnSectionRefresh?.Invoke();
}
