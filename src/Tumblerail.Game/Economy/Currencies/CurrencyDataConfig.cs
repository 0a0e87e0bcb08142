namespace Quendral.ResourcesFramework;

/// <summary>A currency's starting balance and icon. Its handler finds it by the asset's name.</summary>
[Authored]
public sealed class CurrencyDataConfig : ConfigurationAsset
{
    public float DefaultValue { get; init; }
    public Sprite? Sprite { get; init; }
}
