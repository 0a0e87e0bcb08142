/*
 * Draws names and flags at random and independently, so a name implies no country. Each read draws
 * again; keep one RandomInfo value to label a character consistently.
 */
namespace Tumblerail.Game.Gameplay.Settings;

public readonly record struct CharacterCountryInfo(string? Name, Sprite? Country);

/// <summary>Names and flags to label characters with.</summary>
public sealed class CharacterCountrySettings : ConfigurationAsset
{
    [Authored]
    private string[] _names = [];

    [Authored]
    private Sprite[] _availableCountries = [];

    public string? RandomName => _names.GetRandomElement();
    public Sprite? RandomCountry => _availableCountries.GetRandomElement();
    public CharacterCountryInfo RandomInfo => new(Country: RandomCountry, Name: RandomName);

    /// <summary>
    /// The name must match exactly, case included; otherwise the result is null.
    /// </summary>
    public Sprite? CountryByName(string spriteName) =>
        Array.Find(_availableCountries, flag => flag.Name == spriteName);
}
