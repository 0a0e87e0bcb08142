using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Economy.Skins;

/// <summary>The keeper of a skin family, for callers that do not know which.</summary>
public interface ISkinHandler
{
    void AddResource(SkinValue addData);
    void RemoveResource(SkinValue removeData);
    void RemoveSkinFromProgress(string id);
    void CheckDefaultPurchased();
    void UseDefault();
    bool HasResource(SkinValue data);
    void Use(string skinId);
    SkinProgressInfo GetSkinProgressInfo(SkinValue skin);
    void UnlockRandom();
    void ResetToDefault();
    string ValidateSkins();
    RewardSO? GetProgressSkin();
    ISkinReward? SkinForId(string id);
}
