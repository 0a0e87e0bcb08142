/*
 * Checks that the game is deterministic: two launches with one seed and one series of taps must
 * end with identical objects. Each play runs a whole game, then walks the loaded scenes and writes
 * one line per object. The two lists are then compared by position, which works only because the
 * walk has a fixed order.
 */
using Tumblerail.Game.Gameplay.Characters;

namespace Tumblerail.Tests.Game.Framework;

public sealed class RepeatabilityTests
{
    private static readonly Vector2[] Taps = [new(560, 1060), new(700, 1150), new(450, 1000), new(600, 1250)];

    [Fact]
    public void The_same_seed_and_the_same_taps_leave_every_object_where_they_left_it_before()
    {
        var first = Play(seed: 5);
        var second = Play(seed: 5);

        // Without this, a run in which the taps hit nothing could pass while proving little about
        // physics or characters.
        Assert.True(first.Fallen > 0, "The taps should have knocked an enemy down.");
        // Comparing the counts first keeps the loop below from reading past the end of the second
        // list.
        Assert.Equal(first.Poses.Count, second.Poses.Count);
        for (var i = 0; i < first.Poses.Count; i++)
            Assert.Equal(first.Poses[i], second.Poses[i]);
    }

    private static (List<string> Poses, int Fallen) Play(int seed)
    {
        using var game = TestGame.WithSeed(seed).WithoutDailyRewards().Launch();
        // Twelve rounds of four taps make 48 taps, with a quarter of a second after each for the
        // effects to develop.
        for (var round = 0; round < 12; round++)
            foreach (var tap in Taps)
            {
                game.Drag(tap);
                game.Run(0.25);
            }

        var fallen = SceneDirector.Current.FindAll<CharacterBase>().Count(character => !character.IsAlive);
        // The poses are copied out as text because the game is disposed on return, before the
        // second play starts.
        List<string> poses = [];
        foreach (var scene in SceneDirector.Current.Loaded)
        foreach (var root in scene.Roots)
            Describe(root.Transform, poses);
        return (poses, fallen);
    }

    /// <summary>
    /// Writes the parent before its children, depth first, so an object that is added, lost or
    /// moved in the hierarchy shifts the lines and shows up as a difference.
    /// </summary>
    private static void Describe(Transform transform, List<string> poses)
    {
        var (position, rotation) = (transform.Position, transform.Rotation);
        poses.Add(
            $"{transform.SceneObject.Name} {transform.SceneObject.IsActive} "
                + $"{BitConverter.SingleToInt32Bits(position.X)} {BitConverter.SingleToInt32Bits(position.Y)} "
                + $"{BitConverter.SingleToInt32Bits(position.Z)} {BitConverter.SingleToInt32Bits(rotation.W)} "
                + $"{BitConverter.SingleToInt32Bits(rotation.X)} {BitConverter.SingleToInt32Bits(rotation.Y)}"
        );
        foreach (var child in transform.Children)
            Describe(child, poses);
    }
}
