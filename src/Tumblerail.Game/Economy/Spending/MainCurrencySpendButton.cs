/*
 * Works out a price that can rise in steps, and pays it through CoinPayment, which calls back
 * before TrySpend returns. Show and Hide have to come in pairs, since they add and remove the
 * balance handler that redraws the button.
 */
using Quendral.ResourcesFramework;
using Quendral.ResourcesFramework.Demo;

namespace Tumblerail.Game.Economy;

/// <summary>Costs coins, and follows the balance while it is shown.</summary>
public class MainCurrencySpendButton : SpendButton
{
    [Authored]
    private int _increaseDeltaValue;

    /// <summary>How many steps the price has risen.</summary>
    public int SpendOffsetMultiplier { get; set; }
    /// <summary>
    /// A cost of 100 with a delta of 50 and a multiplier of 2 gives 200.
    /// </summary>
    public int SpendValue => Cost + _increaseDeltaValue * SpendOffsetMultiplier;
    public override string Text => SpendValue.ToString();
    public override string SpendText => Text;
    public override bool CanSpend => MainMoneyHandler.Instance.IsEnoughCurrency(SpendValue);
    public override string UnlockType => AnalyticsKeys.Skins.UnlockSkinTypes.RandomCurrency;

    public override void Show()
    {
        base.Show();
        MainMoneyHandler.Instance.UpdateBalance += OnBalanceChanged;
    }

    public override void Hide()
    {
        base.Hide();
        MainMoneyHandler.Instance.UpdateBalance -= OnBalanceChanged;
    }

    public override void TrySpend(Action<bool>? callback) => CoinPayment.TryPay(SpendValue, callback);

    private void OnBalanceChanged(CurrencyUpdateData change) => Refresh();
}
