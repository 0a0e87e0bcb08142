/*
 * Covers the weapons that spray or beam for as long as they are held: what they reach, how they
 * animate and sound, and when they must stop. A duel supplies the weapon, a target and a
 * bystander; Press leaves the pointer down, while Hold presses for a given time. Several tests aim
 * three units above the target so that the jet runs on without killing anyone.
 */
using BreakableObjects;
using Tumblerail.Game.Framework.Services;
using Tumblerail.Game.Gameplay.Obstacles;

namespace Tumblerail.Tests.Game.Gameplay.Combat;

public class JetTests
{
    [Fact]
    public void A_jet_acts_under_the_pointer_while_it_points_at_the_offset_aim()
    {
        using var duel = new Duel("Flamethrower");
        // The offset is in screen units and tilts the weapon upward. Initialize is called again
        // after the field is changed, before the first press.
        duel.Weapon.With("shotOffset", new Vector2(0, 700)).Initialize();

        duel.Press();
        duel.Game.RunUntil(() => duel.Target.IsBurning, 1);

        // The target caught fire although the weapon points well above it, so the effect follows
        // the pointer and not the barrel.
        Assert.True(duel.Weapon.Transform.Forward.Y > 0.1f);
    }

    [Theory]
    [InlineData("Flamethrower")]
    [InlineData("IceThrower")]
    [InlineData("WaterGun")]
    [InlineData("Unicorn")]
    public void A_jet_gets_past_a_shield_breaks_a_crate_and_sets_off_a_barrel(string weapon)
    {
        const string Props = """
            /Crate: { use: Props/Crate, position: [-2, 0, 10] }
            /Barrel: { use: Props/Barrel, position: [2.5, 0, 12] }
            """;
        using var duel = new Duel(weapon, "ShieldGrunt", scenery: Props);
        var (crate, barrel) = (
            duel.Arena.Find<BreakableObject>("Crate"),
            duel.Arena.Find<ObstacleBase>("Barrel")
        );
        var isBroken = false;
        // The handler is attached before the hold, since the crate may break on its first frames.
        crate.OnBreak += () => isBroken = true;

        duel.Hold(0.4, crate.Transform.Position + Vector3.Up * 0.4f);
        Assert.True(isBroken);

        // Short bursts end as soon as the target dies, with a limit of 30 times 0.1 seconds, or 3
        // seconds in total.
        for (var burst = 0; burst < 30 && duel.Target.IsAlive; burst++)
            duel.Hold(0.1);
        Assert.False(duel.Target.IsAlive);

        duel.Hold(0.4, barrel.Transform.Position + Vector3.Up * 0.6f);
        Assert.True(barrel.IsActive);
    }

    [Theory]
    [InlineData("Flamethrower")]
    [InlineData("IceThrower")]
    [InlineData("SheepGun")]
    [InlineData("WaterGun")]
    [InlineData("Unicorn")]
    public void A_jet_kicks_as_it_opens_then_idles_while_it_sprays(string weapon)
    {
        using var duel = new Duel(weapon);
        var model = duel.Weapon.Animator!;
        duel.Game.Run(1);

        duel.Press(duel.Target.CenterPoint.Position + Vector3.Up * 3);
        // The kick is checked after a single step because it soon gives way to the idle state,
        // even though the weapon is still shooting.
        duel.Game.Step();
        Assert.True(model.IsInState("Fire"));

        duel.Game.Run(1);
        Assert.True(duel.Weapon.IsShooting);
        Assert.True(model.IsInState("Idle"));
    }

    [Fact]
    public void The_unicorn_cuts_only_while_it_is_held()
    {
        using var duel = new Duel("Unicorn");

        // Shot without a drag before it must do no harm. Below, a drag is started but the weapon
        // is blocked, and that must do no harm either.
        duel.Weapon.Shot(duel.Target.CenterPoint.Position);
        duel.Game.Run(0.3);
        Assert.True(duel.Target.IsAlive);

        duel.Hold(0.1);
        Assert.False(duel.Target.IsAlive);

        duel.Weapon.StartDragging();
        duel.Weapon.IsBlockWeapon = true;
        duel.Game.Step(2);
        duel.Weapon.Shot(duel.Bystander.CenterPoint.Position);
        duel.Game.Run(0.3);
        Assert.True(duel.Bystander.IsAlive);
    }

    // The blade is there from the press, pointing where the weapon rested, before it swings to the aim.
    [Fact]
    public void The_unicorn_cuts_what_lies_along_its_rest_at_the_press()
    {
        using var duel = new Duel("Unicorn");

        duel.Press(duel.Bystander.CenterPoint.Position);
        duel.Game.Step(2);

        // The press was on the bystander, yet it is the target, standing along the resting
        // direction, that is cut within two frames.
        Assert.False(duel.Target.IsAlive);
    }

    [Fact]
    public void The_unicorn_halves_a_body_that_has_lost_a_limb()
    {
        using var duel = new Duel("Unicorn");
        // The body is dead before the beam touches it, so the cut works on a corpse with part of
        // its skeleton destroyed.
        duel.Target.HealthComponent.Kill(useTimeScaleOnKill: false);
        duel.Arena.Find<Transform>("LeftUpperArm").SceneObject.Destroy();

        duel.Hold(0.5);

        Assert.True(duel.All<Transform>().Count(each => each.Name == "Body") > 2);
    }

    [Fact]
    public void Water_pushes_a_body_away_and_its_nozzle_acts_without_a_press()
    {
        // Health of 1000 keeps the target alive under the water, so the push is measured on a
        // living body.
        using var duel = new Duel(
            "WaterGun",
            target: "HealthComponent: { startHealth: 1000 }",
            scenery: "/Button: { use: Props/Target, position: [8, 0, 0] }"
        );
        var (start, button) = (duel.Target.HipsPosition, duel.Arena.Find<ObstacleBase>("Button"));

        duel.Hold(0.3);
        duel.Game.Run(0.5);
        Assert.True(duel.Target.HipsPosition.Z > start.Z + 1);
        Assert.False(button.IsActive);

        // The button is brought to the splash after the hold has ended. Lowering it by 1.8 puts
        // its upper part, not its base, where the water lands.
        button.Transform.Position = duel.Arena.Find<Transform>("Splash").Position + Vector3.Down * 1.8f;
        duel.Game.Run(0.1);
        Assert.True(button.IsActive);
    }

    [Theory]
    [InlineData("Flamethrower", false)]
    [InlineData("IceThrower", true)]
    public void Given_a_shot_sound_the_flamethrower_still_sprays_in_silence(string weapon, bool isHeard)
    {
        using var duel = new Duel(weapon);
        // Both weapons get the same sound. The ice thrower playing it proves that the field works,
        // so silence from the flamethrower is its own behaviour.
        duel.Weapon.With("shootSound", duel.Game.Load<AudioSystemUnit>("Sounds/Weapons/IceJet"));

        duel.Press();
        duel.Game.Run(0.5);

        Assert.Equal(isHeard, duel.Game.SoundsPlaying().Contains("IceJet"));
    }

    [Theory]
    [InlineData("IceThrower")]
    [InlineData("Unicorn")]
    [InlineData("BallGun")]
    public void Dying_in_mid_drag_stops_the_sound_and_the_rumble(string weapon)
    {
        using var duel = new Duel(weapon);
        var motor = Motor.Install();
        duel.Press(duel.Target.CenterPoint.Position + Vector3.Up * 3);
        duel.Game.Run(0.5);
        // Rumble has to be present first, or the empty list at the end would prove nothing.
        Assert.NotEmpty(motor);

        duel.Arena.Player.HealthComponent.Kill();
        duel.Game.Run(0.3);
        // Pulses from before the death and from the 0.3 seconds after it are thrown away; whatever
        // arrives in the next half second would be a rumble that never stopped.
        motor.Clear();
        duel.Game.Run(0.5);

        Assert.Empty(motor);
        Assert.DoesNotContain(
            SfxAudioSystem.Instance.GetComponentsInChildren<AudioSystemAudioSource>(),
            source => source is { IsPlaying: true, CurrentUnit.Name: "IceJet" or "UnicornBeam" or "BallShot" }
        );
    }
}
