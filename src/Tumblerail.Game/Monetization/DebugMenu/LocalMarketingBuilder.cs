/*
 * Adds three unlock buttons to the debug menu, each tied to one skin family.
 */
using Quendral.ResourcesFramework;

namespace Marketing;

/// <summary>Adds this game's own entries to the debug menu.</summary>
public sealed class LocalMarketingBuilder : MarketingBuilder
{
    protected override void OnStart()
    {
        // The base puts off its level choice by a frame, so that row lands below these buttons.
        base.OnStart();
        AddUnlock("Unlock all Hands", SkinTypes.Hands);
        AddUnlock("Unlock all Swords", SkinTypes.Swords);
        AddUnlock("Unlock all Weapons", SkinTypes.Weapons);
    }

    /// <summary>
    /// The config is looked up at the press, not when the button is made; a family without one
    /// makes the press do nothing.
    /// </summary>
    private static void AddUnlock(string label, string family) =>
        MarketingManager.Instance.AddElement(
            new ButtonElement(
                label,
                () => GameManager.Instance.GetConfig<SkinsResourcesConfig>(family)?.UnlockAll()
            )
        );
}
