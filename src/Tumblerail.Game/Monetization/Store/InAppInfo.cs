using System.Globalization;
using Quendral.ResourcesFramework;
using Tumblerail.Engine.Services;

namespace Tumblerail.Game.Monetization;

/// <summary>One entry of the store's catalogue: a product and the reward that buying it gives.</summary>
[Authored]
public class InAppInfo : ConfigurationAsset
{
    public ProductType ProductType { get; set; }
    public MultiPlatformStringInfo PurchaseIdMultiplatformInfo { get; set; } = new();

    /// <summary>Shown until the store has named its own price.</summary>
    public float DefaultPrice { get; set; }
    public RewardSO Reward { get; set; } = null!;

    /// <summary>What analytics calls this kind of purchase; when empty, the reward's type.</summary>
    public string InappType { get; set; } = "";
    public MultiPlatformBoolInfo IsSupported { get; set; } = MultiPlatformBoolInfo.AllInclude;

    public string PurchaseId => PurchaseIdMultiplatformInfo.Value;
    public string DefaultPriceString => string.Create(CultureInfo.InvariantCulture, $"${DefaultPrice}");
    public string InappTypeString => InappType == "" ? Reward.RewardType : InappType;

    public void Collect() => Reward.Collect();

    public virtual void InitializeForProduct(AvailableInAppProduct product) { }

    public virtual void NotifyPurchase(StoreProduct product) { }
}
