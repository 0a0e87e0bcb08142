/*
 * Makes the shared currency reward pay in keys.
 */
using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Economy;

/// <summary>A number of keys.</summary>
public sealed class KeysCurrencyRewardSO : CurrencyRewardSO<KeysCurrencyHandler>
{
    public override bool CanCollect => true;
    public override float RewardWeight => 0;
    public override string RewardType => RewardTypes.Key;
    /// <summary>
    /// The payout after multiplier and addition, so it follows changes to either.
    /// </summary>
    public override string Text => AmountToAdd.ToString();
}
