/*
 * Checks how the weapon holder swaps, blocks and passes presses to weapons, and how a weapon aims,
 * recoils and copes without its rumble config. The holder tests use the arena from Shooting.Duel
 * and drive it through SetWeapon, IsBlockWeapon and the dragging events; the swing and rumble
 * tests use Duel, which taps and holds for them. A swap takes time, because the old weapon hides
 * first, so tests must run the game before looking at the result. Dragging events travel through
 * the shared EventsManager instance, which is how a press reaches the holder without a direct
 * call.
 */
using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Gameplay.Combat;

namespace Tumblerail.Tests.Game.Gameplay.Combat;

public sealed class WeaponHolderTests
{
    [Fact]
    public void Of_two_quick_swaps_only_the_last_arrives_and_it_comes_in_the_hands_that_are_worn()
    {
        using var arena = Shooting.Duel("Handgun");
        var hands = Resources.Current.Require<HandsSkinReward>("Skins/Hands/Tiger");
        var shown = new List<WeaponBase>();
        arena.Holder.OnWeaponChanged += shown.Add;
        // Its hide outlasts the gap between the two swaps.
        arena.Holder.CurrentWeaponInfo!.HideWeaponTime = 0.25f;

        arena.Holder.SetWeapon(Shooting.Skin("Shotgun"));
        arena.Game.Run(0.1);
        // At 0.1 s the first swap is still inside its 0.25 s hide, so this request has to replace
        // the pending shotgun instead of following it.
        arena.Holder.SetWeapon(Shooting.Skin("Crossbow"));
        hands.Collect();
        hands.Use();
        // A tap in mid-swap must do nothing; the foe's health ratio of 1 further down confirms it.
        arena.TapFoe();
        Assert.True(arena.Holder.IsBlockWeapon);
        arena.Game.Run(1);

        // The list gathers each weapon announced by OnWeaponChanged, so a single entry shows that
        // the shotgun was never announced.
        var crossbow = Assert.IsType<CrossbowWeapon>(Assert.Single(shown));
        Assert.Same(crossbow, Assert.Single(arena.Player.GetComponentsInChildren<WeaponBase>()));
        Assert.False(crossbow.IsBlockWeapon);
        Assert.Equal(1, arena.Foe.HealthComponent.HealthRation);
        var worn = ((HandsSkinInfo)hands.SkinInfo!).SkinElements[0].Mesh;
        // The crossbow has two skinned renderers, and both must carry the mesh of the hands put on
        // while the swap was under way.
        Assert.Equal(
            [worn, worn],
            crossbow.GetComponentsInChildren<SkinnedMeshRenderer>().Select(each => each.Mesh)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_swap_that_the_finish_or_disposal_interrupts_brings_no_weapon_and_taps_stay_unheard(
        bool isDisposed
    )
    {
        using var arena = Shooting.Duel("Handgun");

        arena.Holder.SetWeapon(Shooting.Skin("Shotgun"));
        if (isDisposed)
            arena.Holder.Dispose();
        else
            arena.Level.FinishLevel(isWin: false);
        arena.Game.Run(1);
        // The end of a drag is sent straight to the event bus, so a weapon that was still
        // listening would have its chance to fire.
        EventsManager.Instance.Send(EventKeys.GameDraggingEnd);
        arena.Game.Step(2);

        // This check also passes when there is no current weapon at all, since null is not of the
        // given type.
        Assert.IsNotType<PumpShotgunScriptQolt>(arena.Holder.CurrentWeapon);
        Assert.True(arena.Holder.IsBlockWeapon);
        Assert.Empty(arena.InFlight<BulletBase>());
    }

    [Fact]
    public void A_block_in_the_middle_of_a_drag_does_not_swallow_the_next_press()
    {
        using var arena = Shooting.Duel("Minigun");
        var weapon = arena.Holder.CurrentWeapon!;
        EventsManager.Instance.Send(EventKeys.GameDraggingStart);

        arena.Holder.IsBlockWeapon = true;
        // The drag is ended on the weapon itself while the holder is blocked, and no
        // GameDraggingEnd is sent. The next start must still count as a new press.
        weapon.EndDragging();
        arena.Holder.IsBlockWeapon = false;
        Assert.False(weapon.IsShooting);
        EventsManager.Instance.Send(EventKeys.GameDraggingStart);

        Assert.True(weapon.IsShooting);
    }

    [Fact]
    public void The_aim_is_what_lies_under_the_pointer_and_straight_ahead_off_the_screen()
    {
        using var arena = Shooting.Duel("Handgun");
        var weapon = arena.Holder.CurrentWeapon!;
        var spot = new Vector3(-1.5f, 0, 9);

        arena.Game.Runtime.Pointers.Press(Pointers.Mouse, arena.OnScreen(spot));
        arena.Game.Step();
        Assert.InRange(Vector3.Distance(spot, weapon.FindPoint(out var isHit)), 0, 0.05f);
        Assert.True(isHit);

        // A negative y puts the pointer outside the screen, where there is nothing to aim at.
        arena.Game.Runtime.Pointers.Move(Pointers.Mouse, new(500, -40));
        arena.Game.Step();
        var aim = (weapon.FindPoint(out isHit) - weapon.Transform.Position).Normalized;
        Assert.False(isHit);
        // Both vectors have unit length, so a dot product of 0.999 allows about 2.6 degrees of
        // error. The upper bound lies just above 1 to leave room for rounding.
        Assert.InRange(Vector3.Dot(aim, weapon.Transform.Forward), 0.999f, 1.001f);
    }

    [Fact]
    public void A_weapon_is_back_at_rest_once_let_go_then_swings_out_toward_its_aim_and_back()
    {
        using var duel = new Duel("RayGun");
        var weapon = duel.Weapon.With("maxAngleForWeaponOffset", 5f).Transform;

        duel.Tap(duel.Target.CenterPoint.Position + Vector3.Right * 2);
        var offRest = new List<float>();
        for (var seconds = 0.0; seconds < 1; seconds += duel.Game.FrameTime)
        {
            // The angle is sampled before stepping, so the first entry is the pose straight after
            // the tap and the last is the pose about a second later.
            offRest.Add(Quaternion.Angle(weapon.LocalRotation, Quaternion.Identity));
            duel.Game.Step();
        }

        Assert.Equal(0, offRest[0], 0.01f);
        // The peak must come to the 5 degree limit set above, which shows that the swing happens
        // and is capped.
        Assert.Equal(5, offRest.Max(), 0.2f);
        Assert.Equal(0, offRest[^1], 0.01f);
    }

    [Fact]
    public void A_weapon_turned_while_it_swings_still_swings_back_to_rest()
    {
        using var duel = new Duel("RayGun");
        var weapon = duel.Weapon.With("maxAngleForWeaponOffset", 5f);

        duel.Tap(duel.Target.CenterPoint.Position + Vector3.Right * 2);
        duel.Game.Run(0.1);
        // The second shot goes to the other side while the first swing is still running. If the
        // weapon took its tilted pose of that moment as its rest pose, it would never return to
        // zero.
        weapon.Shot(duel.Target.CenterPoint.Position + Vector3.Left * 3);
        duel.Game.Run(1);

        Assert.Equal(0, Quaternion.Angle(weapon.Transform.LocalRotation, Quaternion.Identity), 0.01f);
    }

    public static TheoryData<string> Felt =>
        [
            "Handgun",
            "Shotgun",
            "GrenadeLauncher",
            "Crossbow",
            "BurgerGun",
            "RayGun",
            "BallGun",
            "Hammer",
            "Knives",
            "Minigun",
            "Flamethrower",
            "IceThrower",
            "SheepGun",
            "Unicorn",
            "WaterGun",
        ];

    [Theory]
    [MemberData(nameof(Felt))]
    public void A_weapon_works_without_its_rumble_settings(string weapon)
    {
        // An asset of another type in their place.
        using var duel = new Duel(weapon, files: ("Configs/Combat/Haptics", "type: ConvertConfig"));

        duel.Hold(1.2);
        duel.Game.Run(1.5);

        duel.Game.ExpectError("Config not found");
        // Either effect counts: lost health, or progress below 1 on one of the target's
        // interaction components, for weapons that act without taking health.
        Assert.True(
            duel.Target.HealthComponent.HealthRation < 1
                || duel.Target.GetComponentsInChildren<WeaponIteractComponent>()
                    .Any(each => each.Progress < 1),
            $"{weapon} did nothing to its target"
        );
    }
}
