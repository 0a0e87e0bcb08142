using Tumblerail.Content.Hosting;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Obstacles;
using Tumblerail.Playtest.Playing;

namespace Tumblerail.Playtest.Benchmarks;

/// <summary>A level written for measuring, played by the test player from its first press.</summary>
internal sealed class Arena : IDisposable
{
    private const string Folder = "Levels/Bench/";
    private const double LongestWaitForFight = 30;
    private static readonly float[] PileSides = [-7.5f, -4.5f, 4.5f, 7.5f];

    private Arena(string name, string course, string? weapon, int seed)
    {
        var path = Folder + name;
        Session = new Session(seed, content: GameHost.Content.With(GameHost.Content.Types, (path, course)));
        var hand = new Hand(Session, seed);
        var menus = new Menus(Session, hand);
        menus.ReachLevel();
        if (weapon is not null)
            Wardrobe.Equip(weapon);
        CommonLevelsManager.Instance.CreateLevel(Playthrough.RequestFor(path)).Forget();
        Level = menus.ReachLevel();
        Fighter = new Fighter(Session, hand, Level, isIdle: false);
        Fighter.Start();
    }

    public Session Session { get; }
    public LevelBase Level { get; }
    public Fighter Fighter { get; }

    /// <summary>Whether any enemy is still alive.</summary>
    public bool IsFighting =>
        !Level.IsOver
        && Level
            .GetComponentsInChildren<CharacterBase>()
            .Exists(each => each is { Team: CharacterTeam.Enemy, IsAlive: true });

    /// <summary>The minigun against a crowd, in rows ahead, with piles of toy bricks on either side.</summary>
    public static Arena Brawl(int enemies, int brickPiles, int seed = 1)
    {
        var course = new StringWriter();
        course.WriteLine("use: Levels/_Course\nlocation: Locations/Candy\ncourse:\n  - ride: 4\n  - fight:");
        for (var i = 0; i < enemies; i++)
            course.WriteLine($"      - {{ enemy: Grunt, at: [{-3 + 1.5 * (i % 5)}, {12 + 2.5 * (i / 5)}] }}");
        course.WriteLine("    width: 12");
        if (brickPiles > 0)
            course.WriteLine("    props:");
        for (var i = 0; i < brickPiles; i++)
            course.WriteLine(
                $"      - {{ prop: Voxel/Blocks, at: [{PileSides[i % 4]}, {8 + 3 * (i / 4)}] }}"
            );
        course.WriteLine("  - finish");
        return new Arena($"Brawl{enemies}", course.ToString(), "Minigun", seed);
    }

    /// <summary>A long ride with nothing to fight.</summary>
    public static Arena Ride(int metres) =>
        new(
            "Ride",
            $"use: Levels/_Course\nlocation: Locations/Candy\ncourse:\n  - ride: {metres}\n  - finish\n",
            null,
            1
        );

    /// <summary>Rides on until the test player sees someone to fight.</summary>
    public void ReachFight()
    {
        var sight = new Sight(Level);
        Session.Until("the fight", LongestWaitForFight, () => sight.ChooseEnemy() is not null);
    }

    /// <summary>Breaks every piece of the props loose, and answers how many pieces are loose.</summary>
    public int Shatter()
    {
        var parts = Level
            .GetComponentsInChildren<DestructibleObstaclePart>()
            .FindAll(part => part.GetComponentInParent<CharacterBase>() is null);
        foreach (var part in parts)
            part.BreakPart();
        return parts.Count(part => part is { IsBroken: true, RigidBody.IsDynamic: true });
    }

    /// <exception cref="StuckException">The game logged an error while it was measured.</exception>
    public void ThrowIfErrors()
    {
        if (Session.Errors > 0)
            throw new StuckException($"{Session.Errors} errors were logged in {Level.Name}");
    }

    public void Dispose() => Session.Dispose();
}
