using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Gameplay.Levels;

namespace Tumblerail.Playtest.Playing;

/// <summary>Prepares the save that a playtest starts from: the level reached and the weapon owned.</summary>
internal static class Wardrobe
{
    public static List<ISkinReward> Weapons => SkinsIn("Skins/Weapons");
    public static List<ISkinReward> Arms => [.. Weapons, .. SkinsIn("Skins/Swords")];

    /// <summary>The name of the skin's file, by which a playtest asks for it.</summary>
    public static string FileName(this ISkinReward skin) => ((Asset)skin).Name;

    /// <exception cref="StuckException">There is no such weapon.</exception>
    public static void Equip(string name)
    {
        var skin =
            Arms.Find(each => each.FileName().Equals(name, StringComparison.OrdinalIgnoreCase))
            ?? throw new StuckException($"There is no weapon '{name}'");
        if (skin.CurrentSkinState == SkinState.Locked)
            skin.Collect();
        if (!skin.IsUsed)
            skin.Use();
    }

    /// <summary>Sets the counters as winning every earlier level would have.</summary>
    public static void SkipTo(int levelNumber, CommonLocationsSettings settings)
    {
        var (location, level) = (0, levelNumber - 1);
        for (; level >= settings.LocationByIndex(location).LevelInfos.Count; location++)
            level -= settings.LocationByIndex(location).LevelInfos.Count;

        var statistics = StatisticsManager.Instance;
        statistics.CompletedLevelsCount = levelNumber - 1;
        statistics.CurrentLocationIndex = location;
        statistics.CurrentLocationLevelIndex = level;
        statistics.LastChosenEpicWeapon = "";
    }

    private static List<ISkinReward> SkinsIn(string folder) =>
        [.. Resources.Current.LoadAll<Asset>(folder).OfType<ISkinReward>()];
}
