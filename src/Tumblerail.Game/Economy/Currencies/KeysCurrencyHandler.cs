/*
 * Gives the inherited balance logic the save entry and config name for keys.
 */
using Quendral.ResourcesFramework;

/// <summary>The keys that open chests.</summary>
public sealed class KeysCurrencyHandler : CurrencyHandler<KeysCurrencyHandler>
{
    protected override string SaveKey => "keys_currency";
    protected override string DataConfigKey => "Keys";
}
