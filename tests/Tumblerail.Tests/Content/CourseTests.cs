/*
 * Builds short courses from inline YAML and checks what comes out: rails, ground, fights, scenery
 * and the reports on faulty courses. Level wraps a course string into a level asset under Path.
 * Playing creates and starts that level, and the test then steps the game with RunUntil; SceneryOf
 * only loads the asset and collects its points. Callers of Playing own the returned game and must
 * dispose it.
 */
using Tumblerail.Engine.Physics;
using Tumblerail.Game.Framework.Assets;
using Tumblerail.Game.Framework.Utils;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;

namespace Tumblerail.Tests.Content;

public class CourseTests
{
    private const string Path = "Levels/Trial";

    /// <summary>
    /// Mixes straight, bent, climbing, falling and jumped stretches, so the joints between them are
    /// tested too.
    /// </summary>
    private const string Winding = """
        [ride: 8, { ride: 20, turn: 80, climb: 3 }, { fight: [], width: 9 }, { ride: 9, turn: -45, speed: 7 },
         { jump: 12, climb: -4 }, { ride: 14, climb: -1 }, finish]
        """;

    [Fact]
    public void The_rails_run_without_a_gap_or_a_kink_and_always_over_ground_except_in_a_jump()
    {
        using var game = Playing(Winding, out var level);
        var splines = level.GetComponentsInChildren<Spline>();

        foreach (var (before, after) in splines.Zip(splines.Skip(1)))
        {
            var (a, b) = (before.BezierDataInfo, after.BezierDataInfo);
            Assert.InRange(Vector3.Distance(a.Point3, b.Point1), 0, 0.001);
            // The slope may break where a ride meets a jump, so directions are compared only
            // within one move type. Point2 to Point3 is the direction at a spline's end, Point1 to
            // Point2 the one at its start.
            if (before.MoveType == after.MoveType)
                Assert.InRange(Vector3.Angle(a.Point3 - a.Point2, b.Point2 - b.Point1), 0, 0.5);
        }
        foreach (var spline in splines)
        {
            // Missing ground becomes NaN below, which is within no tolerance, so a hole under a
            // ridden stretch fails.
            var middle = spline.BezierDataInfo.GetPoint(0.5f);
            if (spline.MoveType == MoveType.Jump)
                Assert.Null(GroundUnder(middle));
            else
                Assert.Equal(middle.Y, GroundUnder(middle) ?? float.NaN, tolerance: 0.03f);
        }
    }

    [Fact]
    public void The_player_rides_to_a_win_looking_along_the_bends_without_a_jerk()
    {
        using var game = Playing(Winding, out var level);
        var (player, progress, sharpestTurn) = (level.Player, 0f, 0f);
        var look = player.LocalForward;

        game.RunUntil(() =>
        {
            // Compares the view with the one kept from the check before. Progress is frozen once
            // the level is finished, so its last value from the ride gets checked.
            sharpestTurn = MathF.Max(sharpestTurn, Vector3.Angle(look, player.LocalForward));
            (look, progress) = (
                player.LocalForward,
                level.IsLevelFinished ? progress : player.CurrentProgress
            );
            return level.IsLevelFinished;
        });

        Assert.True(level.FinishInfo.IsWin);
        Assert.InRange(progress, 0.95, 1);
        // Atan2 of X over Z measures the heading from +Z towards +X: the two bends leave 35
        // degrees.
        Assert.Equal(80 - 45, MathF.Atan2(look.X, look.Z) * Scalar.RadiansToDegrees, tolerance: 1f);
        // Each spline's look point is a fixed point down the rails: the view eases round to the next at each
        // joint, never by more than a few degrees in a frame.
        Assert.InRange(sharpestTurn, 0.1, 3);
    }

    [Fact]
    public void A_fight_after_a_bend_stops_the_player_facing_its_enemies_and_the_sea_ends_it()
    {
        using var game = Playing(
            """
            [{ ride: 20, turn: 90, climb: 2 },
             { fight: [{ enemy: Grunt, at: [-3, 10], stand: 1.5, HealthComponent: { startHealth: 3 } }] }, finish]
            """,
            out var level
        );
        var zone = level.GetComponentInChildren<AttackTrigger>()!;
        var enemy = Assert.Single(zone.Enemies);
        // A quarter bend of length 20 has radius 20 / (pi / 2) = 40 / pi, about 12.73. It starts
        // at the origin along +Z, so it ends that far along X and Z, 2 up, heading +X. From there
        // 10 ahead is +10 X, -3 to the right is +3 Z, and the stand adds 1.5 of height.
        var (start, spot) = (new Vector3(40 / MathF.PI, 2, 40 / MathF.PI), enemy.Transform.Position);
        Assert.InRange(Vector3.Distance(start + new Vector3(10, 1.5f, 3), spot), 0, 0.1);
        Assert.InRange(Vector3.Angle(enemy.Transform.Forward, (start - spot).SetY(0)), 0, 1);
        Assert.Equal(3.5f, GroundUnder(spot) ?? float.NaN, tolerance: 0.01f);
        Assert.Equal(3, enemy.HealthComponent.CurrentHealth);

        game.RunUntil(() => zone.IsEntered);
        game.Run(0.2);
        Assert.InRange(Vector3.Distance(start, level.Player.Transform.Position), 0, 0.3);

        // No shot is fired: moved 12 sideways off its stand, the enemy has to die by itself, and
        // that has to end the fight and the level.
        enemy.Transform.Position = spot + new Vector3(0, 0, 12);
        game.RunUntil(() => !enemy.IsAlive, withinRealSeconds: 2);
        game.RunUntil(() => level.IsLevelFinished);
        Assert.True(level.FinishInfo.IsWin);
    }

    [Fact]
    public void Enemies_wake_before_the_player_arrives_only_where_the_fight_says_so()
    {
        using var game = Playing(
            "[ride: 20, { fight: [{ enemy: Grunt, at: [0, 15] }], wake: 8 }, fight: [{ enemy: Grunt, at: [0, 9] }], finish]",
            out var level
        );
        var zones = level.GetComponentsInChildren<AttackTrigger>();

        game.RunUntil(() => zones[0].Enemies[0].IsAttacked);

        // The first fight begins at 20 and wakes its enemy 8 earlier, so at Z = 12. The second
        // sets no wake and must still be idle.
        Assert.Equal(12, level.Player.Transform.Position.Z, tolerance: 0.3f);
        Assert.False(zones[1].Enemies[0].IsAttacked);
    }

    [Theory]
    [InlineData("Harbour")]
    [InlineData("Candy")]
    [InlineData("Desert")]
    [InlineData("Snow")]
    [InlineData("Jungle")]
    [InlineData("Sky")]
    public void Scenery_is_the_same_every_time_and_leaves_the_way_clear(string location)
    {
        var scenery = SceneryOf(location, out var rails);

        Assert.Equal(scenery, SceneryOf(location, out _));
        // Guards the next check, which an empty list would pass.
        Assert.NotEmpty(scenery);
        Assert.DoesNotContain(
            scenery,
            corner => Array.Exists(rails, eye => Vector3.Distance(eye, corner) < 1.5f)
        );
    }

    [Theory]
    [InlineData("[ride: 10]", "one finish, its last beat")]
    [InlineData("[rid: 10, finish]", "'rid'")]
    [InlineData("[{ ride: 5, turn: 120 }, finish]", "too tight")]
    [InlineData("[{ jump: 10, turn: 20 }, finish]", "cannot turn")]
    [InlineData("[{ ride: 10, wake: 3 }, finish]", "Only a fight")]
    [InlineData("[fight: [{ enemy: Grunty, at: [0, 9] }], finish]", "Enemies/Grunty")]
    [InlineData("[fight: [{ enemy: Grunt, at: 9 }], finish]", "[right, ahead]")]
    [InlineData("[fight: [{ prop: Crate, at: [0, 9] }], finish]", "no character")]
    [InlineData("[fight: [{ enemy: Grunt, at: [1.9, 9], stand: 2 }], finish]", "in the way of the rails")]
    [InlineData("[{ fight: [], zone: Props/Crate }, finish]", "no fight zone")]
    public void A_mistake_in_a_course_is_reported(string course, string message)
    {
        using var content = new TestContent(Level(course));

        Resources.Current.Load<SceneObject>(Path);

        content.ExpectError(message);
    }

    private static (string, string) Level(string course, string location = "Harbour") =>
        (Path, $"{{ use: Levels/_Course, location: Locations/{location}, course: {course} }}");

    private static TestGame Playing(string course, out LevelBase level)
    {
        var game = TestGame.Started(null, Level(course));
        var info = new CommonLevelInfo { Name = "Trial", LevelTemplateAsset = ResourceAssetLink.To(Path) };
        var creation = CommonLevelsManager.Instance.CreateLevel(
            new CommonCreateLevelInfo { LevelInfo = info }
        );
        // LevelBase.Current may be read only once creation is complete.
        game.RunUntil(() => creation.IsCompleted);
        level = LevelBase.Current!;
        level.StartLevel();
        return game;
    }

    /// <summary>
    /// Both arrays are filled before the content is disposed on return. Mesh positions are compared
    /// with world positions as they are, so the scenery meshes must be built in level coordinates.
    /// </summary>
    private static Vector3[] SceneryOf(string location, out Vector3[] eyes)
    {
        using var content = new TestContent(Level(Winding, location));
        var level = content.Load<SceneObject>(Path).Transform;
        eyes =
        [
            .. level
                .Find("Rails")!
                .Children.SelectMany(spline => spline.Children)
                .Select(point => point.Position + 2.3f * Vector3.Up),
        ];
        return
        [
            .. level
                .Find("Scenery")!
                .GetComponentsInChildren<MeshRenderer>()
                .SelectMany(renderer => renderer.Mesh!.Positions),
        ];
    }

    /// <summary>
    /// Casts from 1 above the point over a length of 8, so a point at height 3 finds ground between
    /// 4 and -4. Null means nothing on the Ground layer was hit.
    /// </summary>
    private static float? GroundUnder(Vector3 point) =>
        PhysicsWorld.Current.Raycast(
            new Ray(point + Vector3.Up, Vector3.Down),
            8,
            LayerMask.Of("Ground"),
            out var hit
        )
            ? hit.Point.Y
            : null;
}
