/*
 * Binds one IdleCard to its widgets. InitCard stores the card and hooks the button, ClickButton
 * asks the card to buy itself, and UpdateCard redraws all that can change. A click does not redraw
 * anything here; that follows when IdleUi passes on the controller's update.
 */
namespace Tumblerail.Game.Meta;

/// <summary>Shows one upgrade card, and buys it when it is clicked.</summary>
public sealed class IdleCardUi : Component
{
    [Authored]
    private Button _button = null!;

    [Authored]
    private TextUniversal _headerText = null!;

    [Authored]
    private TextUniversal _levelInfoText = null!;

    [Authored]
    private TextUniversal[] _priceTexts = [];

    /// <summary>On for a price in coins, off for a video.</summary>
    [Authored]
    private SceneObjectsSwitcher _coinPriceSwitcher = new();

    [Authored]
    private SceneObjectsSwitcher _maxSwitcher = new();

    [Authored]
    private CustomContentSizeFitter[] _contentSizeFitters = [];

    /// <summary>On while the card can be had.</summary>
    [Authored]
    private SwitchableUiGroupElement _lockedSwitcher = null!;

    [Authored]
    private SwitchableUiImageElement _iconSwitcher = null!;

    [Authored]
    private EffectSpawner? _upgradeEffect;

    public IdleCard? CardData { get; private set; }

    /// <summary>
    /// Call it once for a view: each call adds a click handler, and a second one would handle every
    /// click twice.
    /// </summary>
    public void InitCard(IdleCard card)
    {
        CardData = card;
        _iconSwitcher.SetupCustomSprites(card.StaticData.Icon, card.StaticData.DisabledIcon);
        _headerText.Text = card.StaticData.HeaderText;
        _button.Clicked.Raised += ClickButton;
        _upgradeEffect?.Info.SourceEffect = card.StaticData.EffectUpgradeUi;
    }

    public void ClickButton()
    {
        // A locked card answers false and a view without a card gives null, so neither spawns the
        // effect.
        if (CardData?.TryBuyCard() == true && _upgradeEffect is { Info.SourceEffect: not null })
            _upgradeEffect.Spawn();
    }

    public void UpdateCard()
    {
        // Without a card the pattern meets null and the widgets keep what they show.
        if (CardData?.DynamicData.GetUpdateData() is not var (state, levelText, priceText))
            return;

        _levelInfoText.Text = levelText;
        foreach (var text in _priceTexts)
            text.Text = priceText;

        // SwitchActivity chooses between the coin price and the video, and a card at its last
        // level has neither, hence the separate call.
        if (state == IdleCardStates.LockedMax)
            _coinPriceSwitcher.SwitchFullActivity(false);
        else
            _coinPriceSwitcher.SwitchActivity(state != IdleCardStates.ADS);
        _lockedSwitcher.SwitchActivity(state is IdleCardStates.Unlocked or IdleCardStates.ADS);
        _maxSwitcher.SwitchActivity(state == IdleCardStates.LockedMax);
        // Comes last, since the fitters have to measure the texts set above.
        Array.ForEach(_contentSizeFitters, fitter => fitter.Refresh());
    }
}
