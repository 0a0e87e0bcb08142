using Tumblerail.Game.Framework.Assets;
using Tumblerail.Game.Framework.Utils;
using Tumblerail.Game.Gameplay.Levels;

namespace Tumblerail.Content.Locations;

/// <summary>
/// A place with a look of its own, and the levels that are played there. It names its models by path, so that
/// they are made only when one of its levels is.
/// </summary>
[Authored]
public sealed class Location : Asset
{
    private List<LevelEntry> _levels = [];
    private Sprite? _picture;
    private SkyMaterial _sky = new();
    private Color _ambient = Color.White;

    /// <summary>The metres at which haze of the horizon's colour begins, and at which it hides everything.</summary>
    public Interval Haze { get; private set; } = new(30, 220);

    /// <summary>Overrides laid over each enemy, by the name of its template. A list is taken in turn.</summary>
    private Dictionary<string, ContentNode> _enemies = [];

    /// <summary>Colours the walkway, and replaces the colours of the same names in every model.</summary>
    public Dictionary<string, Color> Palette { get; private set; } = [];

    /// <summary>The water or cloud under everything.</summary>
    public Material Sea { get; private set; } = new();

    /// <summary>Metres from the lowest deck down to the sea.</summary>
    public float Drop { get; private set; } = 3;

    public WalkwayStyle Walkway { get; private set; } = new();

    /// <summary>The earlier ones get the first pick of the room.</summary>
    public List<ScatterRule> Scenery { get; private set; } = [];

    /// <param name="number">How many enemies the level has before this one.</param>
    public ContentNode? LookOf(string enemyName, int number) =>
        _enemies.GetValueOrDefault(enemyName)?.AsItems() is [_, ..] looks
            ? looks[number % looks.Count]
            : null;

    public CommonLocationInfo ToInfo() =>
        new()
        {
            LocationName = Name,
            LocationSprite = _picture,
            EnvironmentColor = _ambient,
            SkyboxMaterial = _sky,
            CameraColor = _sky.Horizon,
            FogConfiguration = new FogConfiguration(
                true,
                _sky.Horizon,
                FogMode.Linear,
                0,
                Haze.Min,
                Haze.Max
            ),
            LevelInfos = _levels.ConvertAll(entry => entry.ToInfo()),
        };
}

/// <summary>A level in a location's list: its path, or its path and its type.</summary>
public sealed record LevelEntry(string Path, string Type) : IContentValue<LevelEntry>
{
    public static LevelEntry Read(ContentNode node, ContentReader reader) =>
        node.AsItems() switch
        {
            [var path] => new(reader.ReadResourcePath(path), LevelTypes.Normal),
            [var path, var type] => new(reader.ReadResourcePath(path), type.AsText()),
            _ => throw node.Mistake("A level is written as its path, or [path, type]"),
        };

    public CommonLevelInfo ToInfo() =>
        new()
        {
            Name = Path[(Path.LastIndexOf('/') + 1)..],
            Type = Type,
            LevelTemplateAsset = ResourceAssetLink.To(Path),
        };
}
