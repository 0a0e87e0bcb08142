/*
 * Checks weapons that work by accumulated exposure rather than by single hits: fire, ice, burgers
 * and the sheep gun. Each test builds a duel, feeds the target either through the held weapon or
 * by calling Damage on the effect component, then advances game time and reads the result.
 * Progress runs down from 1 to 0 as exposure builds, and the kill follows after a delay.
 * Assertions therefore depend on the order of feeding, running and reading.
 */
using Tumblerail.Engine.Rendering;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Combat;

namespace Tumblerail.Tests.Game.Gameplay.Combat;

public class ExposureTests
{
    private const string OneSecond = "{ iteractionTime: 1, killDelay: 0.5 }";

    [Fact]
    public void Fire_adds_up_over_several_bursts_and_kills_after_its_delay()
    {
        // The exposures are 0.6 and 0.45 seconds, 1.05 in all against the required 1. The full
        // second of pause between them shows that exposure does not drain away.
        using var duel = new Duel("Flamethrower", target: $"IgniterComponent: {OneSecond}");

        duel.Hold(0.6);
        duel.Game.Run(1);
        Assert.False(duel.Target.IsBurning);

        duel.Hold(0.45);
        // The kill delay is 0.5: after 0.3 seconds the target still lives and burns, and after 0.6
        // it is dead.
        duel.Game.Run(0.3);
        Assert.Equal(0, duel.Target.GetComponent<IgniterComponent>()!.Progress);
        Assert.True(duel.Target.IsAlive);
        Assert.True(duel.Target.IsBurning);
        Assert.False(duel.Target.IsPunchPlayer);

        duel.Game.Run(0.3);
        Assert.False(duel.Target.IsAlive);
        Assert.Equal(DamageType.Explosion, duel.Target.HealthComponent.LastDamageInfo.DamageType);
    }

    [Fact]
    public void Ice_slows_its_target_as_it_grows_and_skips_what_is_missing()
    {
        // A null kill effect and a null first entry in bodyIces must both be passed over without
        // stopping the remaining ice from growing.
        using var duel = new Duel(
            "IceThrower",
            target: "FreezerComponent: { iteractionTime: 1, killEffect: null, bodyIces: [null, Head/Ice] }"
        );
        var freezer = duel.Target.GetComponent<FreezerComponent>()!;
        var fullSpeed = duel.Target.CharacterMovementBase.MoveSpeed;
        Assert.DoesNotContain(duel.All<Transform>(), each => each.Name == "Ice");

        // With a time of 1, damage of 0.25 gives ice at a quarter of its size and leaves 0.75 of
        // the animation and movement speed.
        freezer.Damage(0.25f);

        Assert.Equal(new Vector3(0.25f), duel.Arena.Find<Transform>("Ice").LocalScale);
        Assert.Equal(0.75f, duel.Target.AnimatorControllerBase.Speed);
        Assert.Equal(fullSpeed * 0.75f, duel.Target.CharacterMovementBase.MoveSpeed);

        // Far more than is needed: the ice must stop at full size instead of growing to 5.
        freezer.Damage(5);
        Assert.Equal(Vector3.One, duel.Arena.Find<Transform>("Ice").LocalScale);
        duel.Game.RunUntil(() => !duel.Target.IsAlive, 1);
    }

    [Fact]
    public void Fat_shows_the_fill_from_before_each_burger_on_a_body_always_in_sight()
    {
        using var duel = new Duel("BurgerGun");
        var fat = duel.Target.GetComponent<FatnessComponent>()!;
        var belly = duel.Target.GetComponentInChildren<SkinnedMeshRenderer>()!;
        var look = belly.Material!.Color;

        // The shape lags one feed behind: the feeds bring the fill to 0.25, 0.5 and 0.75 while the
        // belly shows 0, 25 and 50. The tap afterwards supplies the last quarter.
        foreach (var weight in (float[])[0, 25, 50])
        {
            Assert.True(belly.Enabled);
            fat.Damage(0.25f);
            duel.Game.Run(0.5);
            Assert.Equal(look, belly.Material!.Color);
            Assert.Equal(weight, belly.GetBlendShapeWeight(0), 0.01);
        }

        duel.Tap();
        duel.Game.RunUntil(() => !duel.Target.IsAlive, 1);
    }

    [Theory]
    [InlineData("FreezerComponent", false)]
    [InlineData("FreezerComponent", true)]
    [InlineData("SheepnessComponent", false)]
    [InlineData("SheepnessComponent", true)]
    [InlineData("FatnessComponent", false)]
    [InlineData("FatnessComponent", true)]
    public void Only_a_character_that_dies_is_hidden(string kind, bool isBlocked)
    {
        // No time needed at all, which must not be divided by.
        using var duel = new Duel("Handgun", target: $"{kind}: {{ iteractionTime: 0, killDelay: 0.3 }}");
        var effect = duel
            .Target.GetComponentsInChildren<WeaponIteractComponent>()
            .Single(each => each.GetType().Name == kind);
        duel.Target.IsBlocked = isBlocked;

        effect.Damage(0.01f);
        Assert.Equal(0, effect.Progress);
        // Visibility is checked at this moment just for the blocked character; one that is dying
        // may be hidden now or later.
        Assert.True(!isBlocked || duel.Target.SceneObject.IsActiveSelf);
        duel.Game.Run(0.5);

        Assert.Equal(isBlocked, duel.Target.IsAlive);
        Assert.Equal(isBlocked, duel.Target.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void A_sheep_takes_the_enemys_place_for_a_while()
    {
        using var duel = new Duel("SheepGun", "ShieldGrunt");
        var place = duel.Target.Transform.Position;

        duel.Press();
        duel.Game.RunUntil(() => !duel.Target.IsAlive, 1);
        duel.Release();
        duel.Game.Run(1);

        // Single also demands that one enemy leaves exactly one sheep.
        Assert.Equal(
            0,
            Vector3.Distance(place, Assert.Single(duel.All<SheepController>()).Transform.Position),
            0.05
        );
        duel.Game.RunUntil(() => duel.All<SheepController>().Count == 0, 3);
    }

    [Theory]
    [InlineData(0.5f, 0.97f)]
    [InlineData(1.5f, 1)]
    public void A_death_shortens_the_sheep_timers_that_are_not_below_their_minimum(float minimum, float left)
    {
        using var duel = new Duel(
            "SheepGun",
            target: $"SheepnessComponent: {{ iteractionTime: 1, minTimeToKill: {minimum} }}"
        );

        // Nobody feeds the target, so the change comes from the other character's death. A timer
        // of 1 above its minimum of 0.5 drops to 0.97; with a minimum of 1.5 it stays at 1.
        duel.Bystander.HealthComponent.Kill();

        Assert.Equal(left, duel.Target.GetComponent<SheepnessComponent>()!.Progress, 0.001);
    }
}
