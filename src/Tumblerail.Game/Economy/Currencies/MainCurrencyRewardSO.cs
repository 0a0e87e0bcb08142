/*
 * Makes the shared currency reward pay in coins.
 */
namespace Quendral.ResourcesFramework.Demo;

/// <summary>An amount of coins.</summary>
public sealed class MainCurrencyRewardSO : CurrencyRewardSO<MainMoneyHandler>
{
    public override bool CanCollect => true;
    public override float RewardWeight => 0;
    public override string RewardType => RewardTypes.CurrencyMain;
    public override string Text => AmountToAdd.ToString();

    /// <summary>
    /// Leaves out multiplier and addition: 10 authored, doubled, reads 10 here but 20 in Text.
    /// </summary>
    public override string ToString() => _amountToAdd.ToString();
}
