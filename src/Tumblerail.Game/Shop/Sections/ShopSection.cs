/*
 * Builds the cards of a shop section from its authored subsections and carries their events to the
 * skins and to the screen. Create instantiates the cards and wires up the events that last for the
 * section's life; Show and Hide add and remove those that matter only while it is visible. A
 * bought card is collected and then put on, while a random unlock, run by a derived class, enters
 * through CollectButton and FinishUnlock. CreatedButtons is the list that all of these steps
 * share, and RefreshSection brings the visible parts up to date afterwards.
 */
using Quendral.ResourcesFramework;
using Tumblerail.Game.Economy;

namespace Tumblerail.Game.Shop;

/// <summary>The cards of one family of skins. It builds them once, and collects and puts on the skins they ask for.</summary>
public abstract partial class ShopSection<THandler, TSubsection, TCard, TReward, TInfo>
    : ShopSectionBase,
        IScreenComponent
    where THandler : SkinsResourcesHandler<THandler>, new()
    where TSubsection : ShopSubsectionBaseInfo<THandler, TReward, TInfo>
    where TCard : ShopButtonBase<THandler, TInfo>
    where TReward : SkinRewardSOBase<THandler, TInfo>
    where TInfo : SkinInfo
{
    [Authored]
    private List<TSubsection> _shopSubsections = [];

    [Authored]
    private TCard _shopButtonTemplate = null!;

    [Authored]
    private ShopSubsectionBase _shopSubsectionTemplate = null!;

    [Authored]
    private SceneObject _rootSectionObject = null!;

    [Authored]
    private Transform _subsectionsRoot = null!;

    [Authored]
    private ImpactFeedback _finishUnlockImpact = ImpactFeedback.Medium;

    [Authored]
    private AudioSystemUnit? _finishUnlockSound;

    [Authored]
    private SelectShopSectionButton? _selectSectionButton;

    /// <summary>Once its skin has been collected, that skin takes the first card.</summary>
    [Authored]
    private ResourceDeepLinkImplementation? _defaultDeepLinkSkin;

    [Authored]
    private CustomContentSizeFitter? _customContentSizeFitter;

    [Authored]
    private ScrollContentController? _scrollContentController;

    [Authored]
    private List<UnlockRandomElementButton> _unlockRandomButtons = [];

    private readonly List<ShopSubsectionBase> _subsections = [];

    /// <summary>
    /// Looks at the first subsection alone, so an empty title there is not replaced by a later one.
    /// </summary>
    public override string FirstSubsectionName =>
        _shopSubsections is [var first, ..] ? first.SubsectionName : "";
    /// <summary>
    /// Shop stands compare this with their camera entries to pick a view. It reads the authored
    /// list, so a skin left without a card still counts, and an empty first subsection gives ""
    /// even if the second has skins.
    /// </summary>
    public override string FirstSkinType =>
        _shopSubsections is [{ SubsectionSkins: [var first, ..] }, ..] ? first.SkinType : "";

    /// <summary>
    /// The unlock buttons count only while something is locked, since &amp;&amp; binds tighter than
    /// ||. With 0 locked cards, a card that can notify still turns this on by itself.
    /// </summary>
    public override bool CanNotify =>
        LockedButtonsCount > 0 && _unlockRandomButtons.Exists(button => button.CanNotify)
        || CreatedButtons.Exists(card => card.CanNotify);

    public override IEnumerable<RewardSO> CardSkins =>
        _shopSubsections.SelectMany(subsection => subsection.SubsectionSkins);

    /// <summary>
    /// One flat list over all subsections, in authored order and without the skins that are not for
    /// sale. Create fills it and nothing here empties it.
    /// </summary>
    protected List<ShopButtonBase<THandler, TInfo>> CreatedButtons { get; } = [];

    /// <summary>
    /// Call it once: a second call would build every card again and double the handlers.
    /// Subsections come first because the last loop subscribes to the cards they create.
    /// </summary>
    public virtual void Create()
    {
        _shopSubsections.ForEach(CreateSubsection);
        foreach (var button in _unlockRandomButtons)
        {
            button.SectionKey = SectionKey;
            button.OnClicked += UnlockRandom;
            button.OnSpendSettingsRefresh += OnSectionElementRefresh;
        }
        foreach (var card in CreatedButtons)
            card.OnGetTypeElementRefresh += OnSectionElementRefresh;
    }

    /// <summary>
    /// Pair each call with Hide. A second Show without one would subscribe the handlers twice, so a
    /// single purchase would run OnUnlockSkin twice.
    /// </summary>
    public virtual void Show()
    {
        foreach (var card in CreatedButtons)
        {
            card.Show();
            card.OnPlayButtonClicked += InvokePlay;
            card.OnButtonSelected += OnButtonSelected;
            card.OnUnlockSkin += OnUnlockSkin;
        }
        _selectSectionButton?.OnSectionButtonClicked += SelectSection;
        // Swapped in before RefreshSection, so that the refresh already works with the card's new
        // skin.
        if (
            _defaultDeepLinkSkin is { IsResourceCollected: true, Reward: TReward { CanBeWorn: true } linked }
            && CreatedButtons is [var first, ..]
        )
            first.Initialize(linked);
        RefreshSection();
        _customContentSizeFitter?.SetDirty(true);
        ScrollToUsedSkin();
    }

    public virtual void Hide()
    {
        foreach (var card in CreatedButtons)
        {
            card.Hide();
            card.OnPlayButtonClicked -= InvokePlay;
            card.OnButtonSelected -= OnButtonSelected;
            card.OnUnlockSkin -= OnUnlockSkin;
        }
        _selectSectionButton?.OnSectionButtonClicked -= SelectSection;
    }

    /// <summary>
    /// A section being closed is not refreshed; it catches up on opening. The bottom buttons and
    /// the attention marker are left to the other refresh paths.
    /// </summary>
    public override void SwitchSectionActivity(bool isActive)
    {
        _rootSectionObject.SetActive(isActive);
        _subsections.ForEach(subsection => subsection.SwitchActivity(isActive));
        if (isActive)
        {
            RefreshButtonsUsedSkinReward();
            RefreshSectionElements();
        }
        _selectSectionButton?.SwitchActivity(isActive);
    }

    /// <summary>
    /// Only collects; putting the skin on is left to SelectButton. Direct purchases pass an empty
    /// unlockType, random unlocks the one their button sent.
    /// </summary>
    protected static void CollectButton(ShopButtonBase<THandler, TInfo> card, string unlockType) =>
        card.Skin.Collect(new(0, SkinGetType.MainCurrency, unlockType), shouldCollectAfterComplete: true);

    /// <summary>Puts on a skin that has been collected already.</summary>
    protected void FinishUnlock(ShopButtonBase<THandler, TInfo> card) =>
        SelectButton(card, _finishUnlockImpact, _finishUnlockSound);

    /// <summary>
    /// Skins that fail IsForSale get no card, so a card's index can differ from its skin's place in
    /// the authored list.
    /// </summary>
    private void CreateSubsection(TSubsection info)
    {
        var subsection = _shopSubsectionTemplate.Instantiate(_subsectionsRoot);
        _subsections.Add(subsection);
        foreach (var skin in info.SubsectionSkins.Where(IsForSale))
        {
            var card = _shopButtonTemplate.Instantiate(subsection.ShopElementsRoot);
            card.SceneObject.Name = skin.Id;
            card.Initialize(skin);
            CreatedButtons.Add(card);
        }
        subsection.Initialize(info.SubsectionName, info.Size);
    }

    /// <summary>A card of a skin that cannot be worn would take its price and give nothing.</summary>
    private static bool IsForSale(TReward skin)
    {
        if (skin.CanBeWorn)
            return true;
        // One without what it shows has been reported as passed over already; check reports the rest.
        if (skin.SkinInfo?.Missing is null)
            Log.Warning(
                $"The shop leaves out the skin '{skin.Name}', since the family '{skin.Handler.Prefix}' does not list it in its availableSkins"
            );
        return false;
    }

    private void OnButtonSelected(ShopButtonBase<THandler, TInfo> selected)
    {
        // The selected card is not excepted: if it is already active here, its own mark is cleared
        // too.
        foreach (var card in CreatedButtons.Where(card => card.IsActive))
            card.SwitchSelectionState(false);
        InvokeOnSectionButtonSelected(selected.Skin.SkinType);
    }

    private void OnUnlockSkin(
        ShopButtonBase<THandler, TInfo> card,
        ImpactFeedback impact,
        AudioSystemUnit? sound
    )
    {
        // Collecting comes first because SelectButton goes on to use the skin.
        CollectButton(card, unlockType: "");
        SelectButton(card, impact, sound);
    }

    /// <summary>
    /// Shared end of both kinds of unlock. Use comes before RefreshSection so that UsedReward picks
    /// up the new skin; listeners of InvokeFinishUnlock run before that refresh and may still see
    /// the old one.
    /// </summary>
    private void SelectButton(
        ShopButtonBase<THandler, TInfo> card,
        ImpactFeedback impact,
        AudioSystemUnit? sound
    )
    {
        HapticManager.Instance.Impact(impact);
        SfxAudioSystem.Instance.Play(sound);
        card.Skin.Use();
        card.SelectButton(isManualSelect: false);
        InvokeFinishUnlock();
        RefreshSection();
    }

    private void ScrollToUsedSkin()
    {
        if (_scrollContentController is not { } carousel)
            return;
        // The index counts across subsections: with 3 cards in the first and the used skin on the
        // second card of the next, it is 4. If no card is in use, it is -1.
        carousel.CustomDefaultFocusIndex = CreatedButtons.FindLastIndex(card =>
            card.CurrentState == SkinState.Used
        );
        DelayManager.Instance.ExecuteBeforeLateUpdate(carousel.FullRefresh);
    }
}
