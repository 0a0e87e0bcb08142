/*
 * Keeps the currency counters in step with the balance handlers while the bar is shown, and routes
 * reward animations to the controller of each currency. Balance events lead to
 * RefreshCurrencyCount, which sends keys to the row of icons if there is one and otherwise writes
 * or tweens a label. The PlayCurrencyAnimation overloads fill in settings and controller from the
 * currency's entry and end in the last overload. KeysRow calls back into BounceCurrency to bounce
 * a single icon.
 */
using System.Globalization;
using Quendral.ResourcesFramework;
using Quendral.ResourcesFramework.Demo;

namespace Tumblerail.Game.Ui;

/// <summary>One currency of the top bar.</summary>
[Authored]
public record struct CustomCurrencyAnimateInfo(
    string? Type,
    CurrencyAnimationSettingsBase? AnimationInfo,
    CurrencyAnimationControllerBase? CurrencyAnimationController,
    TextUniversal? CurrencyText,
    bool ShouldSimplifyText
);

/// <summary>The top bar: it counts the balances of coins and keys, and flies rewards to their counters.</summary>
public class CommonUniversalScreen : ScreenBase
{
    private const int ShortNotationFrom = 1000;

    /// <summary>Real seconds in which a counter reaches a new balance.</summary>
    [Authored]
    private float durationOfAccrual = 0.5f;

    [Authored]
    private List<CustomCurrencyAnimateInfo> currencyAnimateInfos = [];

    [Authored]
    private KeysRow? keysRow;

    /// <summary>
    /// The amount each label shows now, which during a count lies between two balances. The next
    /// animated count starts from it.
    /// </summary>
    private readonly Dictionary<TextUniversal, float> _currentCurrenciesCount = [];

    public override void Create()
    {
        base.Create();
        keysRow?.Refresh();
    }

    public override void Show()
    {
        base.Show();
        // At every show: a show of a shown bar listens twice, and takes two hides to stop.
        GameStateManager.Instance.OnGameStateChanged += GameStateChanged;
        MainMoneyHandler.Instance.UpdateBalance += MainOnUpdateBalance;
        KeysCurrencyHandler.Instance.UpdateBalance += KeysOnUpdateBalance;
        // The event reports later changes, so the state at the time of the show is passed on by
        // hand.
        GameStateChanged(GameStateManager.Instance.GameState);
        // Balances may have changed while nobody listened, so both counters jump to the present
        // values instead of counting up to them.
        RefreshMainCurrencyCount(isAnimate: false);
        RefreshKeysCurrencyCount(isAnimate: false);
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        base.Hide(info);
        MainMoneyHandler.Instance.UpdateBalance -= MainOnUpdateBalance;
        KeysCurrencyHandler.Instance.UpdateBalance -= KeysOnUpdateBalance;
        GameStateManager.Instance.OnGameStateChanged -= GameStateChanged;
    }

    public void RefreshMainCurrencyCount(bool isAnimate) =>
        RefreshCurrencyCount(RewardTypes.CurrencyMain, MainMoneyHandler.Instance.Balance, isAnimate);

    public void RefreshKeysCurrencyCount(bool isAnimate) =>
        RefreshCurrencyCount(RewardTypes.Key, KeysCurrencyHandler.Instance.Balance, isAnimate);

    public void RefreshCurrencyCount(string type, float newCount, bool isAnimate)
    {
        // A keys row takes precedence over a label configured for keys, and the count loses its
        // fraction on the way.
        if (type == RewardTypes.Key && keysRow is not null)
        {
            keysRow.SetKeysCount((int)newCount, isAnimate);
            return;
        }
        // An unknown type, or an entry without a label, fails this pattern and is ignored.
        if (InfoOf(type) is not { CurrencyText: { } text, ShouldSimplifyText: var isShort })
            return;

        if (isAnimate)
        {
            // Counting starts from what the label reads, not from the previous balance: if it has
            // got to 125 on its way from 100 to 150, a new balance of 180 counts from 125. A label
            // not written before starts at 0.
            var shown = _currentCurrenciesCount.GetValueOrDefault(text);
            Tween
                .Between(shown, newCount, durationOfAccrual, amount => SetCurrencyText(text, amount, isShort))
                .InRealTime()
                .Targeting(text);
            return;
        }
        // A count still under way would end on an older balance.
        Tween.KillAll(text);
        SetCurrencyText(text, newCount, isShort);
    }

    /// <inheritdoc cref="CurrencyAnimationControllerBase.Play"/>
    public void PlayCurrencyAnimation(
        string type,
        CurrencyAnimationSpawnInfo spawnInfo,
        Action? animationCallback,
        Action? firstCollideCallback
    ) =>
        PlayCurrencyAnimation(
            type,
            spawnInfo,
            InfoOf(type).AnimationInfo,
            animationCallback,
            firstCollideCallback
        );

    /// <inheritdoc cref="CurrencyAnimationControllerBase.Play"/>
    public void PlayCurrencyAnimation(
        string type,
        CurrencyAnimationSpawnInfo spawnInfo,
        CurrencyAnimationSettingsBase? settings,
        Action? animationCallback,
        Action? firstCollideCallback
    ) =>
        PlayCurrencyAnimation(
            spawnInfo,
            settings,
            InfoOf(type).CurrencyAnimationController,
            animationCallback,
            firstCollideCallback
        );

    /// <inheritdoc cref="CurrencyAnimationControllerBase.Play"/>
    public void PlayCurrencyAnimation(
        CurrencyAnimationSpawnInfo spawnInfo,
        CurrencyAnimationSettingsBase? settings,
        CurrencyAnimationControllerBase? controller,
        Action? animationCallback,
        Action? firstCollideCallback
    )
    {
        // Without a controller nothing flies, but the caller may credit the reward in its
        // callbacks. Finishing a fresh flight runs both at once, the first-arrival one before the
        // end one. CurrencyFlight takes them in that order, the reverse of the parameters here.
        if (controller is null)
            new CurrencyFlight(firstCollideCallback, animationCallback).Finish();
        else
            controller.Play(spawnInfo, settings, animationCallback, firstCollideCallback);
    }

    public void BounceCurrency(string type, Transform? point)
    {
        // Needs both a controller and settings; if either is missing, or the type is unknown,
        // nothing bounces.
        if (InfoOf(type) is { CurrencyAnimationController: { } controller, AnimationInfo: { } settings })
            controller.BounceTargetPoint(settings, point);
    }

    /// <summary>
    /// Passing false also ends the rewards in flight to that counter, so their outstanding
    /// callbacks run.
    /// </summary>
    public void SwitchPanelActivity(string type, bool isActive) =>
        InfoOf(type).CurrencyAnimationController?.SceneObject.SetActive(isActive);

    /// <summary>Also called with the current state at every show.</summary>
    protected virtual void GameStateChanged(GameState newState) { }

    /// <summary>
    /// The entry is a struct, so an unmatched type yields a default one whose references are null,
    /// not an exception. Callers rely on this and test the members instead. If two entries share a
    /// type, the first wins.
    /// </summary>
    private CustomCurrencyAnimateInfo InfoOf(string type) =>
        currencyAnimateInfos.Find(info => info.Type == type);

    private void MainOnUpdateBalance(CurrencyUpdateData data) =>
        RefreshCurrencyCount(RewardTypes.CurrencyMain, data.NewBalance, isAnimate: true);

    private void KeysOnUpdateBalance(CurrencyUpdateData data) =>
        RefreshCurrencyCount(RewardTypes.Key, data.NewBalance, isAnimate: true);

    private void SetCurrencyText(TextUniversal text, float amount, bool shouldSimplifyText)
    {
        // Runs for every step of a count, and stores the amount before it is shortened or
        // truncated, so that a following count goes on from the exact value.
        _currentCurrenciesCount[text] = amount;
        // The plain form cuts the fraction, so 99.9 reads 99 and a rising counter shows a whole
        // number no sooner than it is reached.
        text.Text = shouldSimplifyText
            ? StringUtils.BigNumberToString(amount, ShortNotationFrom)
            : ((long)amount).ToString(CultureInfo.InvariantCulture);
    }
}
