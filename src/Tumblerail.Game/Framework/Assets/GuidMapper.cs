namespace Tumblerail.Game.Framework.Assets;

/// <summary>Turns an asset's identifier into its path, by the map that comes with the content.</summary>
public static class GuidMapper
{
    public const int GuidLength = 32;

    private static readonly RuntimeLocal<Dictionary<string, string>> GuidMap = new(() => []);
    private static readonly RuntimeLocal<bool> _isParsed = new();

    public static string GuidsPath =>
        Path.Combine(Resources.Current.Folder.Root, ContentFolder.GuidsFileName);

    /// <summary>Empty for an unknown identifier.</summary>
    public static string GuidToAssetPath(string? guid)
    {
        Parse();
        return GuidMap.Value.GetValueOrDefault(guid ?? "", "");
    }

    /// <summary>Reads the map, once a run.</summary>
    public static void Parse()
    {
        if (!_isParsed.Value)
            Parse(Resources.Current.Folder.ReadText(ContentFolder.GuidsFileName));
    }

    internal static void Parse(string? text)
    {
        _isParsed.Value = true;
        if (text is null)
            Log.Error($"GuidMapper.Error can't find file : {GuidsPath}");

        foreach (var line in text?.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries) ?? [])
            if (line.Length < GuidLength || !GuidMap.Value.TryAdd(line[..GuidLength], line[GuidLength..]))
                Log.Error($"GuidMapper skips a short or repeated line: {line}");
    }
}
