using System.Text.RegularExpressions;
using Tumblerail.Engine.Device;

namespace Tumblerail.Game.Framework.Services;

/// <summary>Holds the texts of the system's language, or else the English ones.</summary>
public sealed partial class LocalizationManager : Component
{
    private static readonly RuntimeLocal<LocalizationManager?> First = new();

    /// <summary>Where each key of a text was first written, so that a missing one can be reported there.</summary>
    private static readonly RuntimeLocal<Dictionary<string, SourcePlace>> WrittenAt = new(() => []);

    [Authored]
    private LocalizationDataContainer dataContainer = new();

    private SystemLanguage _currentLanguage;
    private Dictionary<string, string> _commonLocalization = [];
    private HashSet<string> _englishKeys = [];
    private readonly HashSet<string> _reportedKeys = [];

    public event Action? LocalizationUpdated;

    /// <summary>The first manager that woke, for the whole run.</summary>
    public static LocalizationManager? I => First.Value;

    [GeneratedRegex(@"\\(u[0-9a-fA-F]{4}|x[0-9a-fA-F]{2}|[0-7]{1,3}|c[a-zA-Z]|.)")]
    private static partial Regex Escape { get; }

    public static string[] SplitToLines(string text) => text.Split('\n', '\r');

    /// <summary>Only lines of exactly two fields count, and of two with one key the later.</summary>
    public static Dictionary<string, string> SplitLines(IEnumerable<string> lines)
    {
        var entries = new Dictionary<string, string>();
        foreach (var line in lines)
            if (line.Split('\t') is [var key, var text])
                entries[key] = text;
        return entries;
    }

    public static Dictionary<string, string> SplitTsvToDictionary(string text) =>
        SplitLines(SplitToLines(text));

    public static Dictionary<string, string> GetLocalizationDictionary(string text) =>
        SplitTsvToDictionary(text);

    public LocalizationData? GetLocalizationData() =>
        dataContainer.Localizations.Find(data => data.Language == _currentLanguage)
        ?? dataContainer.Localizations.Find(data => data.Language == SystemLanguage.English);

    /// <summary>The keys of the English table, which every other language follows.</summary>
    public IEnumerable<string> EnglishKeys() =>
        GetLocalizationDictionary(
            dataContainer
                .Localizations.Find(data => data.Language == SystemLanguage.English)
                ?.CommonAsset?.Text
                ?? ""
        ).Keys;

    public static void NoteWritten(string key, SourcePlace place) => WrittenAt.Value.TryAdd(key, place);

    /// <summary>
    /// Logs, once a key, a text whose key the English table lacks, where it was written. Without an English table
    /// there is nothing to hold the keys against.
    /// </summary>
    public void ReportUnknown(string key, Component text)
    {
        if (key == "" || _englishKeys.Count == 0 || _englishKeys.Contains(key) || !_reportedKeys.Add(key))
            return;

        var where = WrittenAt.Value.TryGetValue(key, out var place)
            ? $"{place}: "
            : $"{text.SceneObject.Path}: ";
        Log.Error($"{where}The English texts have no key '{key}'{Spelling.Suggest(key, _englishKeys)}");
    }

    public void FillLocalization()
    {
        _englishKeys = EnglishKeys().ToHashSet();
        _commonLocalization = GetLocalizationDictionary(GetLocalizationData()?.CommonAsset?.Text ?? "");
        LocalizationUpdated?.Invoke();
    }

    /// <summary>The key itself when the table has no text for it.</summary>
    public string GetString(string localizationKey, CaseType caseType = CaseType.Original)
    {
        if (!_commonLocalization.TryGetValue(localizationKey, out var raw))
            return localizationKey;

        var text = Escape.Replace(raw, Resolve);
        return caseType switch
        {
            CaseType.Original => text,
            CaseType.Upper => text.ToUpperInvariant(),
            CaseType.Lower => text.ToLowerInvariant(),
            _ => localizationKey,
        };
    }

    protected override void OnCreated()
    {
        First.Value ??= this;
        _currentLanguage = HostDevice.Current.Language;
        FillLocalization();
    }

    // An escape that is cut short stays as it is written; a backslash before anything else just drops out.
    private static string Resolve(Match escape) =>
        escape.Groups[1].Value switch
        {
            "u" or "x" or "c" => escape.Value,
            [var single] when !"abefnrtv01234567".Contains(single) => escape.Groups[1].Value,
            _ => Regex.Unescape(escape.Value),
        };
}
