/*
 * Lists the weapons, finds them by prefab name and keeps an array of those names.
 */
namespace Tumblerail.Game.Gameplay.Settings;

/// <summary>The weapons that a fight zone can hand to the player by name.</summary>
public sealed class WeaponSettings : ScriptableSingleton<WeaponSettings>
{
    public const string WeaponMethod = nameof(AvailableWeaponsNames);

    [Authored]
    private List<WeaponInfo> _weaponsInfos = [];
    private string[] _availableWeaponsNames = [];

    public List<WeaponInfo> WeaponsInfos => _weaponsInfos;

    /// <summary>
    /// The names are rebuilt when the counts differ, as when a fourth weapon joins three. A renamed
    /// prefab keeps the count, so it takes a call to ValidateInEditor to refresh them.
    /// </summary>
    public static string[] AvailableWeaponsNames() =>
        Instance._availableWeaponsNames.Length == Instance.WeaponsInfos.Count
            ? Instance._availableWeaponsNames
            : Instance.ValidateInEditor();

    public WeaponInfo? GetWeaponInfo(string name) =>
        WeaponsInfos.Find(info => info.WeaponPrefab.Name == name);

    public string[] ValidateInEditor() =>
        _availableWeaponsNames = [.. WeaponsInfos.Select(info => info.WeaponPrefab.Name)];
}
