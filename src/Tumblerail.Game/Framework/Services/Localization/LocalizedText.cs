/*
 * Shows the table's text for a key, and shows it again when the manager reports new texts.
 * Creation and the manager's event both lead to UpdateLocalization, as does AddValues, whose
 * values are kept for later updates. The event is followed only while the component is enabled.
 */
namespace Tumblerail.Game.Framework.Services;

/// <summary>Fills a text from the localization table. Without a manager or an entry it shows its key.</summary>
[ShortForm("localizationKey", "caseType")]
public sealed class LocalizedText : Component
{
    [Authored]
    private Text text = null!;

    [Authored]
    private string localizationKey = "";

    [Authored]
    private CaseType caseType;

    private object?[]? _values;

    public string LocalizationKey => localizationKey;

    public override void Validate()
    {
        text ??= GetComponentInChildren<Text>(includeInactive: true)!;
        // Notes the key's place while resources are being validated, so that ReportUnknown can
        // name it later.
        if (Resources.Current.Validating is { } place)
            LocalizationManager.NoteWritten(localizationKey, place);
    }

    /// <summary>Gives the values for the text's {0}, {1} and so on.</summary>
    public void AddValues(params object?[] values)
    {
        _values = values;
        UpdateLocalization();
    }

    public void UpdateLocalization()
    {
        text.Value = LocalizationManager.I?.GetString(localizationKey, caseType) ?? localizationKey;
        LocalizationManager.I?.ReportUnknown(localizationKey, this);
        if (_values is null)
            return;

        // The unformatted text is already in place, so it stays visible when formatting fails:
        // "{0} of {1}" with one value throws, while surplus values are ignored.
        try
        {
            text.Value = string.Format(text.Value, _values);
        }
        catch (FormatException)
        {
            Log.Warning($"The text of '{localizationKey}' does not fit its {_values.Length} values");
        }
    }

    protected override void OnCreated() => UpdateLocalization();

    protected override void OnEnabled() => LocalizationManager.I?.LocalizationUpdated += UpdateLocalization;

    protected override void OnDisabled() => LocalizationManager.I?.LocalizationUpdated -= UpdateLocalization;
}
