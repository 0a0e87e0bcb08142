using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;

namespace Tumblerail.Tests.Support;

/// <summary>The real game in a level of the test's own, on a floor that is 20 m wide and reaches from z = -10 to 50.</summary>
public sealed class Arena : IDisposable
{
    private const string Locations = """
        type: CommonLocationsSettings
        locationInfos: [{ levelInfos: [{ name: Arena, levelTemplateAsset: Levels/Arena }] }]
        """;

    /// <summary>Straight ahead for 40 m.</summary>
    public static readonly string Rail = Spline("Rail", "0, 0, 0", "0, 0, 20", "0, 0, 40");

    /// <param name="contents">The level's objects, written as the children of a template.</param>
    public Arena(string contents, params (string Path, string Text)[] files)
    {
        var level = $$"""
            use: Levels/_Level
            /Floor: { layer: Ground, position: [0, -0.5, 20], BoxCollider: { size: [20, 1, 60] } }
            {{contents}}
            """;
        Game = TestGame.Started(files: [("Levels/Arena", level), ("Configs/Locations", Locations), .. files]);
        try
        {
            Load();
        }
        catch
        {
            Game.Runtime.Dispose();
            throw;
        }
    }

    public TestGame Game { get; }
    public LevelBase Level { get; private set; } = null!;
    public Player Player => Level.Player;

    private static CommonLevelsManager Levels => CommonLevelsManager.Instance;

    /// <summary>The player stands near the origin, in a fight that has just begun.</summary>
    /// <param name="enemies">Such as <c>Enemy("A", 0, 10)</c>. Each needs a name of one letter.</param>
    /// <param name="files">Content that replaces the game's own.</param>
    public static Arena Fight(
        string enemies,
        float afterKills = 0.5f,
        string scenery = "",
        params (string Path, string Text)[] files
    )
    {
        var names = enemies.Split('\n').Select(line => line[1]);
        var arena = new Arena(
            $"{Rail}\n{enemies}\n{Zone(1, string.Join(", ", names), afterKills)}\n{scenery}",
            files
        );
        arena.Start();
        arena.Game.RunUntil(() => arena.Find<AttackTrigger>("Zone").IsEntered);
        return arena;
    }

    public static string Enemy(string name, int x, int z, string kind = "Grunt", string more = "") =>
        $"/{name}: {{ use: Enemies/{kind}, position: [{x}, 0, {z}], rotation: 180, {more} }}";

    public static string Zone(int z, string enemies, float afterKills = 0.5f) =>
        Volume(
            "Zone",
            z,
            FormattableString.Invariant(
                $"AttackTrigger: {{ enemies: [{enemies}], afterKillsDelay: {afterKills} }}"
            )
        );

    /// <summary>A trigger right across the floor.</summary>
    public static string Volume(string name, int z, string trigger) =>
        $"/{name}: {{ layer: Trigger, position: [0, 2, {z}], BoxCollider: {{ size: [20, 4, 0.5], isTrigger: true }}, {trigger} }}";

    public static string Spline(string name, string from, string via, string to, string more = "") =>
        $"/{name}: {{ Spline: {{ moveSpeed: 0.1, bezierData: [./P, ./Q, ./R, 20], {more} }}, "
        + $"/P: {{ position: [{from}] }}, /Q: {{ position: [{via}] }}, /R: {{ position: [{to}] }} }}";

    /// <summary>Replaces the level in play with a fresh copy.</summary>
    public void Load()
    {
        var creation = Levels.CreateLevel();
        Game.RunUntil(() => creation.IsCompleted);
        creation.GetAwaiter().GetResult();
        Level = LevelBase.Current!;
        Game.Step();
    }

    /// <summary>Starts the level as its first press does, without the press reaching the weapon.</summary>
    public void Start() => Level.OnEvent(EventKeys.GameDraggingStart, []);

    public T Find<T>(string name)
        where T : Component => Level.GetComponentsInChildren<T>().First(each => each.Name == name);

    public void Dispose() => Game.Dispose();
}
