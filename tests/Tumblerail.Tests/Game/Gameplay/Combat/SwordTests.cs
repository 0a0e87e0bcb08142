/*
 * Tests the sword, which turns and shifts with the drag and cuts whatever its edge touches, and
 * the zone that slows time until its enemies are dead and its props cut. Start builds a level and
 * lets it settle; Enter adds a zone and rides the player into it. Drags are relative, so tests
 * that need a cut at a certain place first call PointBladeAt and then Swipe. Time scale and field
 * of view, read together by AssertView, tell whether the zone's slow motion is on.
 */
using Tumblerail.Engine.Slicing;
using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Framework.Services;
using Tumblerail.Game.Framework.Services.Cameras;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;

namespace Tumblerail.Tests.Game.Gameplay.Combat;

public class SwordTests
{
    private static readonly Vector2 Middle = Screen.Size / 2;
    private const string Melon = "/Melon: { use: Props/Sliceable/Melon, position: [0, 0, 14] }";

    // At a low frame rate the blade leads the pointer, since each frame's turn is scaled by its longer time.
    [Theory]
    [InlineData("Grunt", 170, 0, 60, 50)]
    [InlineData("Grunt", 0, -300, 60, 50)]
    [InlineData("ShieldGrunt", -250, 200, 60, 50)]
    [InlineData("Grunt", 170, 70, 20, 100)]
    public void A_swipe_that_starts_at_the_blade_cuts_where_the_pointer_passed(
        string kind,
        int right,
        int up,
        int framesASecond,
        int stray
    )
    {
        // Off the line of the blade at rest, which cuts whatever stands there, and within its reach.
        using var arena = Start(Arena.Enemy("A", -1, 7, kind));
        arena.Game.FrameTime = 1.0 / framesASecond;
        var camera = arena.Level.CameraController.CurrentCamera;
        var enemy = arena.Find<Enemy>("A");
        // The swipe is centred on the enemy's chest as seen on screen and reaches equally far to
        // both sides of it.
        var (through, reach) = (
            camera.WorldToScreenPoint(new Vector3(-1, 1.1f, 7)).XY,
            new Vector2(right, up)
        );
        var halves = new List<CharacterLocalSlicer>();
        var strays = new List<float>();
        // The cut face is measured while drawing, on the first frame that shows two halves, before
        // they fall away from the line of the swipe. Once two are found, the count check keeps
        // later frames from adding points.
        arena.Game.Runtime.Drawing += () =>
        {
            if (
                halves.Count < 2
                && (halves = enemy.GetComponentsInChildren<CharacterLocalSlicer>()).Count == 2
            )
                strays.AddRange(
                    CutFaceOf(halves[0]).Select(point => Off(camera.WorldToScreenPoint(point).XY - through))
                );
        };

        PointBladeAt(arena, through - reach);
        Swipe(arena, through - reach, through + reach);
        arena.Game.Run(0.3);

        // The blade stays sharp where the swipe left it, so a half that falls through it may be cut again.
        Assert.False(enemy.IsAlive);
        Assert.InRange(enemy.GetComponentsInChildren<CharacterLocalSlicer>().Count, 2, 8);
        // An average over no points throws, so the test also fails if the two halves were never
        // seen together.
        Assert.InRange(strays.Average(), 0, stray);

        // Distance in pixels from the line of the swipe, ignoring how far along it the point lies.
        // For a swipe to the right, an offset of (30, 12) gives 12.
        float Off(Vector2 offset) => MathF.Abs(Vector2.Cross(offset, reach.Normalized));
    }

    [Fact]
    public void A_frame_of_drag_turns_and_moves_the_blade_by_the_frame_s_real_length()
    {
        var (slow, fast) = (DragOneFrame(20), DragOneFrame(60));

        // The same 20-pixel move lasts 1/20 of a second in one run and 1/60 in the other, so turn
        // and shift must differ by a factor of 3.
        Assert.Equal(3, slow.Turn / fast.Turn, 0.05f);
        Assert.Equal(3, slow.Move / fast.Move, 0.05f);

        static (float Turn, float Move) DragOneFrame(int framesASecond)
        {
            using var arena = Start("");
            arena.Game.FrameTime = 1.0 / framesASecond;
            Clock.Current.TimeScale = 0.4f;
            var sword = arena.Player.WeaponControllerBase.CurrentWeapon!.Transform;
            var root = sword.Find("Root")!;
            Pointers.Current.Press(Pointers.Mouse, Middle);
            // The press gets two frames of its own, so the values read next contain nothing but
            // the state before the move.
            arena.Game.Step(2);
            var (yaw, x) = (Scalar.DeltaAngle(0, root.LocalEulerAngles.Y), sword.LocalPosition.X);

            Pointers.Current.Move(Pointers.Mouse, Middle + new Vector2(20, 0));
            arena.Game.Step();

            // DeltaAngle gives a signed angle around zero, so a yaw just below 360 degrees does
            // not distort the difference.
            return (Scalar.DeltaAngle(0, root.LocalEulerAngles.Y) - yaw, sword.LocalPosition.X - x);
        }
    }

    [Fact]
    public void A_flick_cuts_what_the_blade_leaps_over_in_one_frame()
    {
        using var arena = Start(Arena.Enemy("A", 0, 6));
        var height = arena.Level.CameraController.CurrentCamera.WorldToScreenPoint(new Vector3(0, 1.1f, 6)).Y;

        // The pointer crosses the screen between two frames and no sample lies on the enemy, so
        // the cut must cover the space swept between them. The repeated last point adds a frame at
        // the far end.
        arena.Game.Drag(new(50, height), new(1100, height), new(1100, height));
        arena.Game.Run(0.3);

        Assert.Equal(2, arena.Find<Enemy>("A").GetComponentsInChildren<CharacterLocalSlicer>().Count);
    }

    [Fact]
    public void A_sword_that_is_not_held_is_still_sharp_and_cuts_only_where_its_blade_lies()
    {
        using var arena = Start($"{Arena.Enemy("A", 1, 5)}\n{Arena.Enemy("B", -3, 8)}");
        // Nothing has been pressed yet: A stood along the resting blade and was cut while Start
        // let the level run.
        Assert.False(arena.Find<Enemy>("A").IsAlive);

        // This swipe passes high on the screen, far above B, who must survive although the sword
        // moves.
        Swipe(arena, new Vector2(100, 1800), new Vector2(1000, 1800));
        arena.Game.Run(2);

        Assert.True(arena.Find<Enemy>("B").IsAlive);
    }

    [Fact]
    public void A_sword_stays_where_the_drag_left_it_and_the_next_press_does_not_move_it()
    {
        using var arena = Start("");
        var sword = arena.Player.WeaponControllerBase.CurrentWeapon!.Transform;
        var (root, slicer) = (sword.Find("Root")!, sword.Find("Root/Slicer")!);
        // Hold leaves the pointer down, so the release is made here, at the same position, to add
        // no further movement.
        Hold(arena, Middle, Middle + new Vector2(300, 200));
        Pointers.Current.Release(Pointers.Mouse, Pointers.Current.Position);
        arena.Game.Step();
        var left = (Position: sword.LocalPosition, Turn: root.LocalRotation, Slicer: slicer.LocalPosition);
        // Guards the comparison below: had the drag not turned the sword, staying in place would
        // prove nothing.
        Assert.True(Quaternion.Angle(left.Turn, Quaternion.Identity) > 5);

        arena.Game.Run(1);
        // The new press is far from the old pointer position; a sword that followed absolute
        // positions would jump.
        Pointers.Current.Press(Pointers.Mouse, new Vector2(100, 300));
        arena.Game.Step(2);

        Props.AssertNear(left.Position, sword.LocalPosition, 0.0001f);
        Assert.Equal(0, Quaternion.Angle(left.Turn, root.LocalRotation), 0.01f);
        Props.AssertNear(left.Slicer, slicer.LocalPosition, 0.0001f);
    }

    [Fact]
    public void The_sword_stops_at_its_limits_around_any_rest_position_and_slides_back()
    {
        using var arena = Start("");
        var sword = arena.Player.WeaponControllerBase.CurrentWeapon!;
        sword.With("moveSpeed", 1f).With("moveRadius", 0.1f).With("xYMaxAngle", 10f);
        // The rest position is moved off centre before Initialize, and the limits below are
        // measured from it: -0.5 plus or minus the radius of 0.1.
        sword.Transform.LocalPosition = new Vector3(-0.5f, -0.3f, 0);
        sword.Initialize();
        var root = sword.Transform.Find("Root")!;

        // The drag goes well past the limits, so the sword stops at x -0.4 and at 10 degrees.
        Hold(arena, Middle, Middle + new Vector2(500, 0));
        Props.AssertNear(new Vector3(-0.4f, -0.3f, 0), sword.Transform.LocalPosition, 0.001f);
        Assert.Equal(10, root.LocalEulerAngles.Y, 0.01f);

        // Going back 150 pixels turns the blade 5 degrees. At that rate 500 pixels would have been
        // about 16.7, so the part beyond the limit was dropped and the return begins at once from
        // 10. The shift meanwhile reaches its opposite limit, -0.6.
        Pointers.Current.Move(Pointers.Mouse, Middle + new Vector2(350, 0));
        arena.Game.Run(0.3);
        Assert.Equal(-0.6f, sword.Transform.LocalPosition.X, 0.001f);
        Assert.Equal(5, root.LocalEulerAngles.Y, 0.1f);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(-1, -1)]
    public void The_blade_rolls_its_edge_toward_the_drag_as_it_stands_in_the_world(int right, int up)
    {
        using var arena = Start("");
        var model = arena.Player.WeaponControllerBase.CurrentWeapon!.Transform.Find(
            "Root/Bob/Tilt/Rig/Grip/Model"
        )!;
        // A hand that holds the blade on its side, so its own frame is rolled against the world's.
        model.Parent!.LocalRotation = Quaternion.Euler(0, 0, 90);
        var way = new Vector2(right, up).Normalized;

        // Thirty points, 20 pixels apart, lead from 300 pixels before the middle to 280 past it,
        // long enough for the roll to settle.
        arena.Game.Drag([.. Enumerable.Range(0, 30).Select(i => Middle - way * 300 + way * 20 * i)]);

        // The depth part is removed so that the edge's direction is compared with the drag in the
        // plane of X and Y.
        Assert.InRange(Vector3.Angle(model.Up with { Z = 0 }, new Vector3(way, 0)), 0, 15);
    }

    [Fact]
    public void Long_drags_one_way_leave_the_tip_on_the_screen_with_every_blade()
    {
        // The enemy stands 40 units away and stays alive, which keeps the zone and its slow motion
        // going. No fov is passed, so the zone uses its own.
        using var arena = Enter(Arena.Enemy("A", 5, 40), "enemies: [A]", fov: null);
        // The ride is stopped so that the player stays at this distance through all the drags.
        arena.Player.SwitchMoveActivity(false);
        var camera = arena.Level.CameraController.CurrentCamera;
        var margin = new Rect(20, 20, Screen.Width - 40, Screen.Height - 40);
        var strays = new Dictionary<string, Vector2>();
        // Eight directions; the pair (0, 0) is left out because it has no direction to normalize.
        var ways =
            from x in new[] { -1, 0, 1 }
            from y in new[] { -1, 0, 1 }
            where (x, y) != (0, 0)
            select new Vector2(x, y).Normalized;
        foreach (var skin in SwordSkinResourceHandler.Instance.Config.AvailableSkins.Cast<ISkinReward>())
        {
            SwordSkinResourceHandler.Instance.Use(skin.Id);
            arena.Game.Run(1.5);
            foreach (var way in ways)
                for (var drag = 0; drag < 3; drag++)
                {
                    var points = Enumerable
                        .Range(0, 16)
                        .Select(i => Middle - way * 375 + way * 50 * i)
                        .ToArray();
                    Pointers.Current.Press(Pointers.Mouse, points[0]);
                    foreach (var point in points)
                    {
                        Pointers.Current.Move(Pointers.Mouse, point);
                        arena.Game.Step();
                        // TryAdd keeps the first stray point of each blade and direction, so a
                        // failure lists every such pair once instead of stopping at the first.
                        if (!margin.Contains(Tip()))
                            strays.TryAdd($"{skin.Id} dragged {way}", Tip());
                    }
                    Pointers.Current.Release(Pointers.Mouse, points[^1]);
                    arena.Game.Step();
                }
        }

        // Confirms that slow motion was still on at the end, so the drags were made under the
        // zone's conditions.
        Assert.Equal(0.4f, Clock.Current.TimeScale, 0.001f);
        Assert.Empty(strays);

        Vector2 Tip()
        {
            var root = arena.Player.WeaponControllerBase.CurrentWeapon!.Transform.Find("Root")!;
            return camera.WorldToScreenPoint(root.Position + root.Forward * 3).XY;
        }
    }

    [Fact]
    public void Dying_in_mid_drag_silences_the_sword()
    {
        using var arena = Start("");
        Hold(arena, Middle, Middle + new Vector2(100, 0));
        // Two sword sounds must be playing before the death, or silence afterwards would mean
        // nothing.
        Assert.Equal(2, arena.Game.SoundsPlaying().Count(name => name.Contains("Sword")));

        arena.Player.HealthComponent.Kill();
        arena.Game.Run(1);

        Assert.DoesNotContain(arena.Game.SoundsPlaying(), name => name.Contains("Sword"));
    }

    [Fact]
    public void The_zone_rides_on_in_slow_motion_until_its_enemies_are_dead_and_its_props_cut()
    {
        // An inactive prop is listed in the zone too, and it must not keep the zone from being
        // cleared.
        const string hidden = "/Hidden: { use: Props/Sliceable/Log, active: false }";
        using var arena = Enter(
            $"{Arena.Enemy("A", 5, 30)}\n{Melon}\n{hidden}",
            "enemies: [A], sliceObjects: [Melon, Hidden]"
        );
        var from = arena.Player.Transform.Position.Z;

        // The kill is told to leave the time scale alone, so the slow motion seen next belongs to
        // the zone.
        arena.Find<Enemy>("A").HealthComponent.Kill(useTimeScaleOnKill: false);
        arena.Game.Run(2);
        Assert.True(arena.Player.Transform.Position.Z > from + 1);
        // The enemy is dead but the melon is whole, so the zone is still on.
        AssertView(arena, 0.4f, 50);

        arena.Find<SliceableObject>("Melon").Slice(new Plane(Vector3.Up, -1), 1);
        arena.Game.Run(2);
        AssertView(arena, 1, arena.Level.DefaultFOV);
    }

    [Fact]
    public void A_cut_in_the_zone_keeps_the_slow_motion_on_for_the_enemies_still_standing()
    {
        using var arena = Enter($"{Arena.Enemy("A", -1, 9)}\n{Arena.Enemy("B", 5, 30)}", "enemies: [A, B]");
        arena.Player.SwitchMoveActivity(false);
        var enemy = arena.Find<Enemy>("A");
        var camera = arena.Level.CameraController.CurrentCamera;
        var through = camera.WorldToScreenPoint(enemy.CenterPoint.Position).XY;

        PointBladeAt(arena, through - new Vector2(250, 0));
        // The enemy is killed by a real cut here, with no request to leave the time scale alone.
        // Slow motion must still hold two seconds later, because B is alive.
        Swipe(arena, through - new Vector2(250, 0), through + new Vector2(250, 0));
        arena.Game.Run(2);

        Assert.False(enemy.IsAlive);
        AssertView(arena, 0.4f, 50);
    }

    // The zone keeps listening once it is over: a death further on is heard as a knockout, and sets the view back.
    [Fact]
    public void A_death_after_the_zone_is_cleared_is_still_heard_as_a_knockout()
    {
        using var arena = Enter(Arena.Enemy("A", 5, 30), "enemies: [A]");
        arena.Find<Enemy>("A").HealthComponent.Kill(useTimeScaleOnKill: false);
        arena.Game.Run(2);
        AssertView(arena, 1, arena.Level.DefaultFOV);
        // The view is moved away from its default first; otherwise its return after the death
        // could not be seen.
        arena.Level.CameraController.SwitchSize(new TweenInfo(0.05f, 40, null));
        var heard = new HeardSounds(arena.Game);

        arena.Player.HealthComponent.Kill();
        arena.Game.Run(0.5);

        Assert.Equal(1, heard["Punch"]);
        AssertView(arena, 1, arena.Level.DefaultFOV);
    }

    // The player's death ends the slow motion, but the zone still counts: its last kill clears it.
    [Fact]
    public void The_last_kill_after_the_player_died_still_clears_the_zone()
    {
        using var arena = Enter(
            Arena.Enemy("A", 5, 30),
            "enemies: [A], isVerticalLook: true",
            isSwordLevel: false
        );
        var (player, enemy) = (arena.Player, arena.Find<Enemy>("A"));
        arena.Game.Run(0.5);
        // The zone's hold on the player is confirmed first, so that the later checks show it being
        // released.
        Assert.True(player.IsVerticalLook);
        Assert.Same(enemy.TargetLookPoint, player.FocusedTarget);

        player.HealthComponent.Kill();
        arena.Game.Run(0.5);
        // The enemy dies after the player, and it is this kill that must end the vertical look and
        // give the aim back to the movement's own target.
        enemy.HealthComponent.Kill(useTimeScaleOnKill: false);
        arena.Game.Run(2);

        Assert.False(player.IsVerticalLook);
        Assert.NotSame(enemy.TargetLookPoint, player.FocusedTarget);
        Assert.Same(player.PlayerMovement.CurrentFocusedTarget, player.FocusedTarget);
    }

    [Fact]
    public void A_dead_player_s_aim_stays_where_it_was_when_the_zone_recounts()
    {
        using var arena = Enter(
            $"{Arena.Enemy("A", -1, 9)}\n{Arena.Enemy("B", 2, 10)}",
            "enemies: [A, B]",
            isSwordLevel: false
        );
        var (player, near) = (arena.Player, arena.Find<Enemy>("A"));
        arena.Game.Run(0.5);
        Assert.Same(near.TargetLookPoint, player.FocusedTarget);

        player.HealthComponent.Kill();
        arena.Game.Run(0.5);
        // The aim is read after the death has run its course, since what matters is that the
        // following kill does not change it.
        var aim = player.FocusedTarget;
        near.HealthComponent.Kill(useTimeScaleOnKill: false);
        arena.Game.Run(2);

        // B is still there to be aimed at, so the unchanged aim is not just for want of a target.
        Assert.True(arena.Find<Enemy>("B").IsAlive);
        Assert.Same(aim, player.FocusedTarget);
    }

    [Theory]
    [InlineData("nothing", 0.4f, 50)]
    [InlineData("enemy", 1, 62)]
    [InlineData("player", 1, 62)]
    public void Closing_the_tutorial_renews_the_slow_motion_unless_the_zone_has_ended(
        string dies,
        float timeScale,
        float fov
    )
    {
        using var arena = Enter(Arena.Enemy("A", 5, 30), "enemies: [A], isTutor: true, tutorialType: Sword");
        arena.Game.Run(0.5);
        // The chosen character dies while the tutorial is open, so that closing it afterwards
        // meets a zone that has already ended.
        if (dies != "nothing")
            (dies == "enemy" ? arena.Find<CharacterBase>("A") : arena.Player).HealthComponent.Kill(
                useTimeScaleOnKill: false
            );
        arena.Game.Run(1.5);

        // A short drag in the middle of the screen closes the tutorial.
        arena.Game.Drag(Middle);
        arena.Game.Run(1.5);

        AssertView(arena, timeScale, fov);
    }

    private static void AssertView(Arena arena, float timeScale, float fov)
    {
        Assert.Equal(timeScale, Clock.Current.TimeScale, 0.001f);
        Assert.Equal(fov, arena.Level.CameraController.CurrentCamera.FieldOfView, 0.01f);
    }

    /// <summary>
    /// World positions of the corners in the last submesh of each enabled renderer that has more
    /// than one, which is where the cut surface lies. Vertices shared by triangles appear
    /// repeatedly. The query is lazy, so it must be read while the halves are where they should be
    /// measured.
    /// </summary>
    private static IEnumerable<Vector3> CutFaceOf(Component half) =>
        from renderer in half.GetComponentsInChildren<Renderer>()
        where renderer is { Enabled: true, Mesh.SubMeshes.Length: > 1 }
        from index in renderer.Mesh!.Indices[renderer.Mesh.SubMeshes[^1].Start..]
        select renderer.Transform.TransformPoint(renderer.Mesh!.Positions[index]);

    private static Arena Start(string contents, bool rides = false, bool isSwordLevel = true)
    {
        var mode = isSwordLevel ? "LevelBase: { levelGameMode: sword }\n" : "";
        var arena = new Arena($"{mode}{Arena.Rail}\n{contents}");
        arena.Start();
        // Without a ride the level runs for one second at rest; the blade is sharp during that
        // time and cuts what stands along it. With a ride the caller decides how long to run.
        arena.Player.SwitchMoveActivity(rides);
        if (!rides)
            arena.Game.Run(1);
        return arena;
    }

    // Outside a sword level the player holds a gun, whose aim the zone gives to the nearest target.
    private static Arena Enter(string contents, string zone, int? fov = 50, bool isSwordLevel = true)
    {
        var view = fov is null ? "" : $"fov: {fov}, ";
        var arena = Start(
            $"{contents}\n/Zone: {{ use: Zones/Sword, position: [0, 0, 3], SwordAttackTrigger: {{ {view}{zone} }} }}",
            rides: true,
            isSwordLevel
        );
        // The zone lies at z 3 on the player's way, so the ride itself triggers it; this returns
        // as soon as it has been entered.
        arena.Game.RunUntil(() => arena.Find<SwordAttackTrigger>("Zone").IsEntered);
        return arena;
    }

    // A drag moves the blade from wherever it is, so a swipe that starts where its tip lies follows the pointer.
    // The blade is brought there with its edge put away, so that it cuts nothing on its way.
    private static void PointBladeAt(Arena arena, Vector2 point)
    {
        var root = arena.Player.WeaponControllerBase.CurrentWeapon!.Transform.Find("Root")!;
        var edge = root.Find("Slicer")!.SceneObject;
        // A point on the line of the blade 6 units ahead of its root, projected to the screen,
        // serves as the start of the drag.
        var tip = arena.Level.CameraController.CurrentCamera.WorldToScreenPoint(
            root.Position + root.Forward * 6
        );
        edge.SetActive(false);
        // The target point is repeated for six frames to give the blade time to arrive before its
        // edge is switched on again.
        arena.Game.Drag(tip.XY, point, point, point, point, point, point);
        edge.SetActive(true);
    }

    private static void Swipe(Arena arena, Vector2 from, Vector2 to)
    {
        // Keeps the swipe near 0.3 seconds at any frame rate: at 60 frames a second it takes 18
        // steps, so 19 points with both ends included.
        var frames = (int)(0.3 / arena.Game.FrameTime);
        arena.Game.Drag([
            .. Enumerable.Range(0, frames + 1).Select(i => Vector2.Lerp(from, to, (float)i / frames)),
        ]);
    }

    private static void Hold(Arena arena, Vector2 from, Vector2 to)
    {
        // The pointer jumps to its goal in one move and is still down on return, so callers can go
        // on dragging or must release it themselves.
        Pointers.Current.Press(Pointers.Mouse, from);
        arena.Game.Step(2);
        Pointers.Current.Move(Pointers.Mouse, to);
        arena.Game.Run(0.3);
    }
}
