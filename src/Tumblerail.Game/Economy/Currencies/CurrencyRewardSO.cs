namespace Quendral.ResourcesFramework;

public interface IHasAmount
{
    float Amount { get; }
}

/// <summary>An amount of a currency. The asset is shared, so what one caller sets on it stays for the next.</summary>
public abstract class CurrencyRewardSO<THandler> : CustomizableRewardSO<THandler, float>, IHasAmount
    where THandler : CurrencyHandler<THandler>, new()
{
    [Authored]
    protected float _amountToAdd;

    /// <summary>The authored amount, before <see cref="RewardMultiplier"/> and <see cref="AdditionalAmount"/>.</summary>
    public virtual float Amount => _amountToAdd;

    public float RewardMultiplier { get; set; } = 1;
    public float AdditionalAmount { get; set; }

    /// <summary>What collecting pays: a whole number, with halves rounded to even.</summary>
    public float AmountToAdd => Scalar.RoundToInt(RewardMultiplier * Amount + AdditionalAmount);

    protected override float DataForAdd => AmountToAdd;

    /// <summary>Makes the reward pay <paramref name="newValue"/> while its multiplier is 1.</summary>
    public void SetAmount(float newValue) => AdditionalAmount = newValue - _amountToAdd;
}
