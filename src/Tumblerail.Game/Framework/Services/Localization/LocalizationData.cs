using Tumblerail.Engine.Device;

namespace Tumblerail.Game.Framework.Services;

public enum CaseType : short
{
    Original,
    Upper,
    Lower,
}

/// <summary>One language and its table: a key, a tab and a text on each line.</summary>
[Authored]
public sealed class LocalizationData
{
    public SystemLanguage Language { get; init; }
    public TextFile? CommonAsset { get; init; }
}

[Authored]
public sealed class LocalizationDataContainer
{
    public List<LocalizationData> Localizations { get; init; } = [];
}
