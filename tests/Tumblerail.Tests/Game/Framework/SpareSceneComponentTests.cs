/*
 * Tries out components that can be placed in a level through content text: signs, swings,
 * followers, decals, child templates, event handlers and effect spawners. Tests that need a camera
 * or a level start the whole game, while the others run on bare test content. Each spawns its
 * template, lets some time pass and measures the outcome in the scene.
 */
using Tumblerail.Engine.Particles;
using Tumblerail.Game.Framework.Services;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Obstacles;

namespace Tumblerail.Tests.Game.Framework;

/// <summary>Components that are there for a level's author, but that no level has needed yet.</summary>
public sealed class SpareSceneComponentTests
{
    [Theory]
    [InlineData("LookAtCamera")]
    [InlineData("LookAtCameraObject")]
    [InlineData("LookAtLevelCamera")]
    public void A_sign_faces_the_camera(string kind)
    {
        using var game = TestGame.Started(null, ("Sign", $"{{ position: [9, 5, 20], {kind}: }}"));
        var sign = game.Spawn<SceneObject>("Sign").Transform;

        game.Run(0.5);

        // Measures the angle between the sign's forward axis and the line to the camera, so a sign
        // turned away would give about 180 degrees.
        Assert.InRange(Vector3.Angle(sign.Forward, Camera.Main!.Transform.Position - sign.Position), 0, 1);
    }

    [Fact]
    public void A_follower_takes_the_place_but_not_the_turn_of_something_that_swings_across_zero()
    {
        using var game = new TestContent(
            (
                "Pair",
                """
                /Swing: { position: [1, 2, 3], IdleRotateComponent: { minIdleRotateAngle: -30, maxIdleRotateAngle: 30, idleRotateSpeed: 60 } }
                /Follower: { AttachedSceneObject: { target: Swing, shouldAttachRotation: false } }
                """
            )
        );
        var pair = game.Spawn<SceneObject>("Pair").Transform.Children;

        // At 60 degrees a second the swing reaches 30 after half a second, crosses the full 60
        // degrees to -30 in one second, and climbs 45 back to 15 in the last 0.75.
        foreach (var (seconds, angle) in new[] { (0.5, 30), (1, -30), (0.75, 15) })
        {
            game.Run(seconds);
            // Euler angles may come back as 330 for -30; the delta from 0 turns them into signed
            // values. The tolerance of 3 covers the frames lost at a turn.
            Assert.Equal(angle, Scalar.DeltaAngle(0, pair[0].LocalEulerAngles.Y), 3.0);
        }
        Assert.Equal((pair[0].Position, Quaternion.Identity), (pair[1].Position, pair[1].Rotation));
    }

    /// <summary>
    /// At speed 20 a frame turns the object by a third of a degree, which cannot miss a band
    /// reaching one degree to either side of a bound. At 700 it turns by about 11.7 degrees and can
    /// jump across.
    /// </summary>
    [Theory]
    // Slow enough to be caught within a degree of each bound, the one below zero included.
    [InlineData(-30, 30, 20, -31, -29, 29, 31)]
    [InlineData(-80, -20, 20, -81, -79, -21, -19)]
    // So fast that it steps over the band at either bound, and so goes on round.
    [InlineData(-30, 30, 700, -180, -168, 168, 180)]
    public void A_swing_turns_back_within_a_degree_of_a_bound_unless_it_steps_over_it(
        float min,
        float max,
        float speed,
        float lowestFrom,
        float lowestTo,
        float highestFrom,
        float highestTo
    )
    {
        using var game = new TestContent(
            (
                "Swing",
                FormattableString.Invariant(
                    $"rotation: {(min + max) / 2}\nIdleRotateComponent: {{ minIdleRotateAngle: {min}, maxIdleRotateAngle: {max}, idleRotateSpeed: {speed} }}"
                )
            )
        );
        var swing = game.Spawn<SceneObject>("Swing").Transform;
        List<float> angles = [];

        // Covers 480 degrees of turning at 60 frames a second whatever the speed. For bounds 60
        // degrees apart that is four full swings, so both ends are reached repeatedly.
        for (var frame = 0; frame < 60 * 480 / speed; frame++)
        {
            game.Step();
            angles.Add(Scalar.DeltaAngle(0, swing.LocalEulerAngles.Y));
        }

        Assert.InRange(angles.Min(), lowestFrom, lowestTo);
        Assert.InRange(angles.Max(), highestFrom, highestTo);
    }

    [Fact]
    public void A_decal_has_its_own_material_and_height_and_outlasts_its_scene()
    {
        using var game = new TestContent(
            (
                "Decal",
                """
                MeshRenderer: { material: Materials/Toy }
                MaterialCloner:
                SortingOrder: { sortingRender: 3 }
                DontDestroySceneObject:
                """
            )
        );

        var decal = game.Spawn<MeshRenderer>("Decal");

        // The template names a shared material, so the decal must hold a copy that can be changed
        // without touching other users.
        Assert.NotSame(game.Load<Material>("Materials/Toy"), decal.Material);
        Assert.Equal(3, decal.SortingOrder);
        // The sorting order also lifts the decal by 0.001 for each step, so order 3 gives a height
        // of 0.003.
        Assert.Equal(0.003, decal.Transform.Position.Y, 4);
        Assert.Same(SceneDirector.Current.PersistentScene, decal.SceneObject.Scene);
    }

    [Fact]
    public void Child_templates_are_placed_once_and_a_lost_one_is_passed_over()
    {
        // The first entry names no template and has to be skipped without stopping the second from
        // being placed.
        using var game = new TestContent(
            (
                "Loader",
                """
                CommonLevelChildLoader:
                  childTemplateInfos:
                    - { type: DefaultChildTemplateInfo }
                    - { type: DefaultChildTemplateInfo, template: { ChildTemplateEntity: }, position: [1, 2, 3] }
                """
            )
        );
        var loader = game.Spawn<CommonLevelChildLoader>("Loader");

        loader.LoadTemplatesToLevel();
        // The repeated call must not place the child again, which the single child below confirms.
        loader.LoadTemplatesToLevel();

        Assert.Equal(new(1, 2, 3), Assert.Single(loader.Transform.Children).Position);
    }

    [Fact]
    public void A_clip_spawns_an_effect_and_kills_the_player()
    {
        using var game = TestGame.Started(
            null,
            (
                "Trap",
                """
                Animator: { controller: { states: { Snap: { clip: { length: 1, events: Puff @0.1 | KillPlayer @0.5 } } } } }
                AnimationEffectEventHandler: { eventInfos: [[Puff, .]] }
                KillPlayerEventHandler:
                EffectSpawner: { info: { sourceEffect: { use: Effects/Hits/Poof, ParticleContainer: } } }
                """
            )
        );
        // The click starts the level; the check further down needs it to be running before the
        // trap goes off.
        game.Click("GameDragArea");
        var trap = game.Spawn<SceneObject>("Trap");

        // Passes the effect event at 0.1 but not the kill at 0.5, so the two are observed
        // separately. The run of 0.4 later takes the clip to about 0.7.
        game.Run(0.3);
        Assert.Contains(
            trap.GetComponentInChildren<ParticleContainer>()!.Particles,
            system => system.Count > 0
        );
        Assert.Equal(CommonLevelState.Started, LevelBase.Current!.CurrentState);
        game.Run(0.4);
        Assert.Equal(CommonLevelState.Finished, LevelBase.Current.CurrentState);
    }

    [Fact]
    public void An_effect_asset_spawns_where_it_is_told_and_the_celebration_plays_on_demand()
    {
        using var game = TestGame.Started(
            null,
            ("Puff", "{ type: ScriptableEffectSpawner, spawnInfo: { sourceEffect: Effects/Hits/Poof } }"),
            ("Party", "{ ParticleSystem: { autoPlay: false, burst: 5 }, CompleteParticles: { particle: . } }")
        );
        var party = game.Spawn<ParticleSystem>("Party");

        // The spawner is an asset and not a scene component, so the place and the rotation have to
        // be passed in.
        var puff = game.Load<ScriptableEffectSpawner>("Puff").Spawn(new(1, 2, 3), Quaternion.Identity);
        // The particle system does not play by itself, so its burst of 5 can come only from this
        // call.
        CompleteParticles.Instance!.SetActiveParticles(true);
        game.Step(2);

        Assert.Equal((new Vector3(1, 2, 3), 5), (puff!.Effect.Transform.Position, party.Count));
    }
}
