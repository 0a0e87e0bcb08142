namespace Quendral.ResourcesFramework.Demo;

/// <summary>The coins that levels pay and the shop takes.</summary>
public sealed class MainMoneyHandler : CurrencyHandler<MainMoneyHandler>
{
    protected override string SaveKey => "CURRENCY_MAIN";
    protected override string DataConfigKey => "Main";
}
