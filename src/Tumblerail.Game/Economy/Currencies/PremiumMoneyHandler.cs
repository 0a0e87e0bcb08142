using Quendral.ResourcesFramework;

/// <summary>The premium currency, in which a skin may be priced.</summary>
public sealed class PremiumMoneyHandler : CurrencyHandler<PremiumMoneyHandler>
{
    protected override string SaveKey => "CURRENCY_PREMIUM";
    protected override string DataConfigKey => "Premium";
}
