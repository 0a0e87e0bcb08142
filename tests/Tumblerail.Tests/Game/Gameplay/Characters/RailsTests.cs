/*
 * Checks the player's ride along splines and where the player looks when dying. Most tests
 * describe rails as level text, start the arena and step the game while sampling place, progress
 * or camera size. Splines join where one ends and the next begins, and progress counts them in
 * equal shares whatever their length, so with two the joint lies at 0.5 and with three the first
 * lies at about 0.333.
 */
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Framework.Services;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Obstacles;
using Tumblerail.Game.Gameplay.Settings;

namespace Tumblerail.Tests.Game.Gameplay.Characters;

public class RailsTests
{
    // Listed out of order: the ride goes by where they start.
    private static string Bend(string more = "") =>
        $"""
            {Arena.Spline("Second", "0, 0, 6", "0, 0, 12", "3, 0, 12", more)}
            {Arena.Spline("First", "0, 0, 0", "0, 0, 1", "0, 0, 6")}
            """;

    /// <summary>
    /// Both frame rates share the same limits: the ride takes between 2 and 2.5 seconds, and
    /// reports lie no more than 0.11 m apart. A step that grew with the frame time would break this
    /// at 30.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void The_ride_keeps_its_pace_over_joints_and_stops_at_the_end(int fps)
    {
        using var arena = new Arena(Bend());
        var (player, reports) = (arena.Player, new List<(float Progress, Vector3 Place)>());
        arena.Game.FrameTime = 1.0 / fps;
        arena.Start();
        player.OnProgressChanged += progress => reports.Add((progress, player.Transform.Position));

        arena.Game.Run(2);
        Assert.True(player.PlayerMovement.IsActive);
        arena.Game.RunUntil(() => !player.PlayerMovement.IsActive, 0.5);

        Assert.Equal(0, Vector3.Distance(new(3, 0, 12), reports[^1].Place), 0.01f);
        // A spline's last step may carry its parameter a little past its end, and the progress with it.
        Assert.InRange(reports[^1].Progress, 1, 1.01f);
        Assert.Contains(reports, report => MathF.Abs(report.Progress - 0.5f) < 0.01f);
        Assert.All(
            reports.Zip(reports.Skip(1)),
            step =>
            {
                // The small slack allows for a step past the end of one spline, after which the
                // next may begin slightly behind the progress already reported.
                Assert.True(step.Second.Progress >= step.First.Progress - 0.005f);
                Assert.InRange(Vector3.Distance(step.First.Place, step.Second.Place), 0, 0.11f);
            }
        );
    }

    // Rails are laid in short pieces: a step lost at every joint would make the whole view judder.
    [Fact]
    public void The_ride_goes_on_at_every_step_over_joints()
    {
        // Six straight pieces of 1.5 m, 9 m in all; piece 2, for instance, runs from 3 through
        // 3.75 to 4.5.
        var rails = string.Join(
            "\n",
            Enumerable
                .Range(0, 6)
                .Select(i =>
                    Arena.Spline(
                        $"S{i}",
                        $"0, 0, {i * 1.5f}",
                        $"0, 0, {i * 1.5f + 0.75f}",
                        $"0, 0, {i * 1.5f + 1.5f}"
                    )
                )
        );
        using var arena = new Arena(rails);
        var movement = arena.Player.PlayerMovement;
        arena.Start();
        arena.Game.RunUntil(() => movement.Position.Z > 0.5f);

        var steps = new List<float>();
        // Stops at 8 to keep the end of the rails out of the samples. The count ends the loop if
        // the ride stalls, and the stalled steps then fail the check below.
        while (movement.Position.Z < 8 && steps.Count < 300)
        {
            var before = movement.Position;
            arena.Game.Step();
            steps.Add(Vector3.Distance(before, movement.Position));
        }

        Assert.All(steps, step => Assert.InRange(step, 0.08f, 0.12f));
    }

    [Fact]
    public void A_jump_waits_for_its_delay_and_widens_the_view_only_while_it_lasts_without_a_sound()
    {
        // The game's own jump, slowed down and widened further.
        var jump = Bend("moveDelay: 0.5, cameraSizeInfo: { value: 80, duration: 0.1 }")
            .Replace("/Second: {", "/Second: { use: Rails/Jump,");
        using var arena = new Arena($"{jump}\n{Arena.Spline("Third", "3, 0, 12", "5, 0, 12", "9, 0, 12")}");
        var (camera, movement) = (arena.Level.CameraController, arena.Player.PlayerMovement);
        arena.Start();
        arena.Game.RunUntil(() => arena.Player.CurrentProgress > 0.333f);

        // Counted from the first joint, 0.4 is still inside the delay of 0.5, so the player waits
        // at 6. Another 0.5 takes the ride into the jump, with the view at its full 80.
        arena.Game.Run(0.4);
        Assert.Equal(6, movement.Position.Z, 0.01f);
        HashSet<string> heard = [.. arena.Game.SoundsPlaying()];
        arena.Game.Run(0.5);
        Assert.Equal(80, camera.CameraSize);
        // The condition also gathers sounds as it is checked, so a short one during the jump is
        // not missed. An X beyond 3.5 means the player is already on Third.
        arena.Game.RunUntil(
            () =>
            {
                heard.UnionWith(arena.Game.SoundsPlaying());
                return movement.Position.X > 3.5f;
            },
            3
        );
        arena.Game.Run(1);
        Assert.Equal(arena.Level.DefaultFOV, camera.CameraSize);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_player_who_dies_looking_aside_falls_looking_the_way_it_started()
    {
        using var arena = Arena.Fight(Arena.Enemy("A", 9, 6));
        var player = arena.Player;
        player.FocusedTarget = arena.Find<Enemy>("A").TargetLookPoint;
        arena.Game.Run(1);
        // Makes sure the view really has turned aside; otherwise the return checked below would
        // prove nothing.
        Assert.True(MathF.Abs(player.LocalRotation.Y - player.DefaultLocalRotation.Y) > 20);

        player.HealthComponent.Kill();
        arena.Game.Run(0.5);

        Assert.InRange(Vector3.Distance(player.DefaultLocalRotation, player.LocalRotation), 0, 0.1f);
    }

    [Fact]
    public void Without_rails_the_player_stands_still()
    {
        using var arena = new Arena("");

        arena.Start();
        arena.Game.Run(1);

        // The missing rail shows up as a reported error, and the game still runs its second with
        // the player at the origin.
        arena.Game.ExpectError("no spline");
        Assert.Equal(Vector3.Zero, arena.Player.Transform.Position);
    }
}
