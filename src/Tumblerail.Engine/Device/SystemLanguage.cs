/*
 * Maps a locale to a language by the text before its first separator, in lower case, so region and
 * encoding play no part: "C.UTF-8" becomes "c" and counts as English. So does an empty locale,
 * which DeviceInfo passes when the environment names none.
 */
namespace Tumblerail.Engine.Device;

public enum SystemLanguage
{
    English,
    Chinese,
    French,
    German,
    Italian,
    Japanese,
    Korean,
    Portuguese,
    Russian,
    Spanish,
    Turkish,
    /// <summary>
    /// The answer for any code that FromLocale does not list, such as "nl_NL".
    /// </summary>
    Unknown,
}

public static class SystemLanguages
{
    /// <summary>Reads the language of a locale such as "de", "pt-BR" or "tr_TR.UTF-8".</summary>
    public static SystemLanguage FromLocale(string locale) =>
        locale.Split('_', '-', '.', '@')[0].ToLowerInvariant() switch
        {
            "en" or "c" or "posix" or "" => SystemLanguage.English,
            "zh" => SystemLanguage.Chinese,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "pt" => SystemLanguage.Portuguese,
            "ru" => SystemLanguage.Russian,
            "es" => SystemLanguage.Spanish,
            "tr" => SystemLanguage.Turkish,
            _ => SystemLanguage.Unknown,
        };
}
