using Quendral.ResourcesFramework;
using Tumblerail.Engine.Saving;

namespace Tumblerail.Game.Economy.Skins;

/// <summary>
/// Keeps one skin family: which skins are owned, which is worn, how far each locked one has come and which is
/// offered at the end of levels. Every change saves itself.
/// </summary>
public abstract partial class SkinsResourcesHandler<THandler>
    : ResourceHandler<THandler, SkinValue>,
        ISkinHandler
    where THandler : SkinsResourcesHandler<THandler>, new()
{
    private const string ProgressSkinsKey = "skins_progress_key";
    private const string PurchasedSkinsKey = "purchased_skins_key";
    private const string UsedSkinKey = "used_skins_key";
    private const string LastProgressSkinKey = "last_progress_skin_key";

    private List<string> _purchasedSkins = [];

    /// <summary>Also raised when the worn skin is put on again.</summary>
    public event Action<ISkinReward>? OnChangeUsedSkin;

    /// <summary>Empty when the family has no configuration.</summary>
    public SkinsResourcesConfig Config { get; private set; } = new();

    /// <summary>The id of the worn skin.</summary>
    public string UsedSkin { get; private set; } = "";

    public ISkinReward? UsedSkinReward => SkinForId(UsedSkin) ?? DefaultSkin;
    public SkinRewardSO<THandler>? DefaultSkin =>
        Config.DefaultSkins.FirstOrDefault() as SkinRewardSO<THandler>;
    public bool IsUseDefaultSkin => UsedSkin == DefaultSkin?.Id;
    public List<RewardSO> AvailableSkins => Config.AvailableSkins;
    public List<RewardSO> NotPurchasedSkins => AvailableSkins.FindAll(skin => skin.CanCollect);

    /// <summary>The family's name, which finds its configuration and begins its save keys.</summary>
    public abstract string Prefix { get; }

    public override void Initialize()
    {
        if (GameManager.Instance.GetConfig<SkinsResourcesConfig>(Prefix) is { } config)
        {
            Config = config;
            // Nothing else may stand in for it: a player without a weapon could do nothing at all.
            if (config.BrokenFirstSkin is { } broken)
                Runtime.Current.GiveUp(
                    $"the skin '{broken}', which the family '{Prefix}' starts with, cannot be worn"
                );
            else if (DefaultSkin is null)
                Log.Error($"{config} gives the family '{Prefix}' no default skin");
        }
        base.Initialize();
    }

    public override void SaveData() { }

    public override void LoadData()
    {
        _progressSkins = Load(ProgressSkinsKey, new Dictionary<string, List<SkinProgressInfo>>());
        _purchasedSkins = SaveStore.Default.LoadEach<string>($"{Prefix}_{PurchasedSkinsKey}");
        UsedSkin = Load(UsedSkinKey, "");
        LastProgressRewardId = Load(LastProgressSkinKey, "");
    }

    /// <summary>Progress alone never hands a skin over: the caller decides when it is enough.</summary>
    public override void AddResource(SkinValue addData)
    {
        if (!IsDefaultSkin(addData.SkinId) && SkinForId(addData.SkinId) is null)
            Log.Error($"The family '{Prefix}' has no skin '{addData.SkinId}'");
        else if (addData.Progress.Value == 0)
            AddSkin(addData);
        else
            AddProgress(addData.SkinId, addData.Progress);
    }

    public override void RemoveResource(SkinValue removeData)
    {
        if (_purchasedSkins.Remove(removeData.SkinId))
            Save(PurchasedSkinsKey, _purchasedSkins);
        RemoveSkinFromProgress(removeData.SkinId);
    }

    public bool HasResource(SkinValue data) => _purchasedSkins.Contains(data.SkinId);

    public ISkinReward? SkinForId(string id) => AvailableSkins.Find(skin => skin.Id == id) as ISkinReward;

    /// <summary>Does not ask whether the skin is owned.</summary>
    public void Use(string skinId)
    {
        var isChange = skinId != UsedSkin;
        UsedSkin = skinId;
        if (UsedSkinReward is { } skin)
            OnChangeUsedSkin?.Invoke(skin);
        if (isChange)
            Save(UsedSkinKey, UsedSkin);
    }

    public void UseDefault() => Config.DefaultSkins.FirstOrDefault()?.Use();

    public void ResetToDefault() => DefaultSkin?.Use();

    public void UnlockRandom() => NotPurchasedSkins.GetRandomElement()?.Collect();

    public string ValidateSkins() => Config.ValidateSkinsListWithResult();

    /// <summary>Hands over the default skins, and puts the first on unless a saved choice still holds.</summary>
    public void CheckDefaultPurchased()
    {
        var worn = _purchasedSkins.Count > 0 ? UsedSkinReward : null;
        UsedSkin = worn?.Id ?? "";
        foreach (var skin in AvailableSkins.OfType<ISkinReward>())
            skin.IsDefault = false;

        foreach (var (index, skin) in Config.DefaultSkins.OfType<SkinRewardSO<THandler>>().Index())
        {
            skin.UnlockType = AnalyticsKeys.Skins.UnlockSkinTypes.Default;
            skin.Collect();
            skin.IsDefault = true;
            if (index == 0 && worn is null)
                Use(skin.Id);
            skin.IsNew = false;
        }
    }

    public virtual void SkinCollected(ISkinReward skin) => skin.SkinCollected();

    // Only now can the default skins reach this handler through its instance.
    protected override void PostInitialize()
    {
        base.PostInitialize();
        CheckDefaultPurchased();
    }

    private bool IsDefaultSkin(string id) => Config.DefaultSkins.Exists(skin => skin.Id == id);

    private void AddSkin(SkinValue purchase)
    {
        if (HasResource(purchase))
            return;

        _purchasedSkins.Add(purchase.SkinId);
        Save(PurchasedSkinsKey, _purchasedSkins);
        RemoveSkinFromProgress(purchase.SkinId);
        if (!IsDefaultSkin(purchase.SkinId) && SkinForId(purchase.SkinId) is SkinRewardSO<THandler> skin)
        {
            SkinCollected(skin);
            ReportUnlock(skin, purchase.UnlockType);
        }
    }

    private static void ReportUnlock(SkinRewardSO<THandler> skin, string? unlockType) =>
        AnalyticsManager.Instance.SendEvent(
            AnalyticsKeys.Skins.SkinUnlock,
            new()
            {
                [AnalyticsKeys.Skins.SkinType] = skin.RewardType.ToLowerInvariant(),
                [AnalyticsKeys.Skins.SkinName] = skin.Id.ToLowerInvariant(),
                [AnalyticsKeys.Skins.SkinRarity] = skin.SkinRarity,
                [AnalyticsKeys.Skins.UnlockType] = string.IsNullOrEmpty(unlockType) ? "debug" : unlockType,
            }
        );

    private T Load<T>(string key, T fallback) => SaveStore.Default.Load($"{Prefix}_{key}", fallback);

    private void Save<T>(string key, T value) => SaveStore.Default.Save($"{Prefix}_{key}", value);
}
