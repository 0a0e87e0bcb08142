/*
 * Prices a purchase in coins from a base and a step count that the caller sets before each use,
 * and passes balance changes on as OnRefresh between Initialize and Dispose.
 */
using Quendral.ResourcesFramework;
using Quendral.ResourcesFramework.Demo;

namespace Tumblerail.Game.Economy;

/// <summary>Pays with coins, at a price that rises in steps.</summary>
public sealed class SpendMainCurrencySettings : SpendSettingsBase
{
    [Authored]
    private int _mainCurrencyValue;

    [Authored]
    private int _increaseDeltaValue;

    /// <summary>
    /// A base of 100 and a delta of 50 give 200 at multiplier 2; at multiplier 0 the base alone is
    /// charged.
    /// </summary>
    public int SpendValue => _mainCurrencyValue + SpendOffsetMultiplier * _increaseDeltaValue;
    public override string Text => SpendValue.ToString();
    public override bool CanSpend => MainMoneyHandler.Instance.IsEnoughCurrency(SpendValue);
    public override string UnlockType => AnalyticsKeys.Skins.UnlockSkinTypes.RandomCurrency;

    public override void Initialize() => MainMoneyHandler.Instance.UpdateBalance += OnBalanceChanged;

    public override void Dispose() => MainMoneyHandler.Instance.UpdateBalance -= OnBalanceChanged;

    public override void TrySpend(Action<bool>? callback) => CoinPayment.TryPay(SpendValue, callback);

    private void OnBalanceChanged(CurrencyUpdateData change) => InvokeRefresh();
}
