/*
 * Runs a CameraController on a small set with two possible targets, Hero and Counter, and three
 * views. The constructor spawns the set and steps until the camera rests at the default view, and
 * each test then moves a target or asks for another view, a shake or a zoom. Positions are worked
 * out as target plus the view's positionOffset. The state test also needs the two prefabs, since a
 * GameStateEntity changes the camera's target there and FilmSetContainer tells where that camera
 * is.
 */
using CommonCamera.Example;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Framework.Services.Cameras;

namespace Tumblerail.Tests.Game.Framework;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// Follow and look speeds of 100 let the camera catch up almost at once, so tests can compare
    /// exact places. Hero at (0, 0, 10) with the Default offset (0, 2, -5) puts the camera at (0,
    /// 2, 5); Top puts it at (0, 10, 5).
    /// </summary>
    private const string Set = """
        /Hero: { position: [0, 0, 10] }
        /Counter: { position: [20, 0, 0] }
        /Rig:
          Camera:
          CameraTestController: { controller: ., cameraType: Top }
          CameraController:
            defaultTarget: Hero
            cameraInfos:
              - { type: Default, positionOffset: [0, 2, -5], followSpeed: 100, lookSpeed: 100 }
              - { type: Side, positionOffset: [4, 0, 0], followSpeed: 100, lookSpeed: 100 }
              - type: Top
                positionOffset: [0, 10, -5]
                angle: [60, 0, 0]
                followSpeed: 100
                lookSpeed: 100
                switchDuration: 1
                switchSettings: { prevCameraTypes: [Side], switchDuration: 2 }
        """;

    private readonly TestContent _game = new(
        ("Set", Set),
        ("Prefabs/GameStateManager", "GameStateManager:"),
        ("Prefabs/GameContainer", "FilmSetContainer:")
    );

    private readonly Transform _set;
    private readonly CameraController _camera;

    public CameraTests()
    {
        _set = _game.Spawn<SceneObject>("Set").Transform;
        _camera = _set.GetComponentInChildren<CameraController>()!;
        _game.Step(3);
    }

    private Transform Hero => _set.Find("Hero")!;
    private Transform Counter => _set.Find("Counter")!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void It_follows_its_target_and_a_new_one_from_where_it_stands()
    {
        Hero.Position += Vector3.Right;
        _game.Step();
        AssertAt(1, 2, 5);

        // A new target does not pull the camera over to it: the camera keeps its distance from
        // then on, so Counter's step up takes it from (1, 2, 5) to (1, 3, 5). The unknown view
        // name changes nothing.
        _camera.CurrentTarget = Counter;
        Counter.Position += Vector3.Up;
        _camera.SetNewCameraInfo("Unknown");
        _game.Step();
        AssertAt(1, 3, 5);
    }

    [Fact]
    public void A_blend_passes_between_two_views()
    {
        _camera.GetComponent<CameraTestController>()!.Refresh();

        // Halfway through the one-second switch the height lies midway between 2 and 10, which is
        // 6. The next 0.6 seconds carry the blend past its end.
        _game.Run(0.5);
        Assert.Equal(6, _camera.Position.Y, 0.2);
        _game.Run(0.6);
        AssertAt(0, 10, 5);
        Assert.Equal(60, _camera.Rotation.EulerAngles.X, 0.01);
    }

    /// <summary>
    /// Top takes 1 second by default and 2 when the view before is Side, as its switchSettings say;
    /// a forced switch reports at once. The starting view is itself forced, so no blend is under
    /// way when the timing begins.
    /// </summary>
    [Theory]
    [InlineData("Default", true, 0)]
    [InlineData("Default", false, 1)]
    [InlineData("Side", false, 2)]
    public void A_switch_reports_after_the_time_that_suits_the_view_before(
        string from,
        bool isForce,
        double seconds
    )
    {
        _camera.SetNewCameraInfo(from, isForce: true);
        var start = Clock.Current.RealTime;
        var reports = new List<double>();

        _camera.SetNewCameraInfo("Top", () => reports.Add(Clock.Current.RealTime - start), isForce: isForce);
        _game.Run(3);

        Assert.Equal(seconds, Assert.Single(reports), 0.04);
        AssertAt(0, 10, 5);
    }

    [Fact]
    public void Only_the_last_shake_and_zoom_report_and_the_camera_settles()
    {
        var reports = new List<string>();
        // A later shake or zoom replaces the one before together with its callback, so the first
        // of each pair is never reported.
        _camera.Shake(() => reports.Add("first shake"));
        _camera.Shake(() => reports.Add("shake"));
        _camera.SwitchSize(new(0.3f, 90, null), () => reports.Add("first zoom"));
        _camera.SwitchSize(new(0.5f, 40, null), () => reports.Add("zoom"));

        _game.Step();
        // The lower bound proves that the shake moves the camera, the upper one that it stays
        // slight.
        Assert.InRange(Vector3.Distance(new(0, 2, 5), _camera.Position), 0.001, 0.1);
        _game.Run(1);

        Assert.Equal(["shake", "zoom"], reports);
        Assert.Equal(40, _camera.CameraSize);
        AssertAt(0, 2, 5);
    }

    [Fact]
    public void A_camera_without_a_view_stays_put()
    {
        var bare = _game.Spawn<Camera>().SceneObject;
        bare.Transform.Position = Vector3.One;
        // The object is inactive while the controller is added and validated, so it wakes with
        // Validate already done.
        bare.SetActive(false);
        bare.AddComponent<CameraController>().Validate();
        bare.SetActive(true);

        _game.Step(3);

        Assert.Equal(Vector3.One, bare.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_state_gives_the_camera_back_only_if_it_took_it(bool takesCamera)
    {
        _game
            .Spawn<CounterView>()
            .With("gameState", GameState.Shop)
            .With("shouldChangeCamera", takesCamera)
            .With("cameraPoint", Counter)
            .CreateInitializeEntity();

        // The camera is taken during the next frame, hence the step, but given back as soon as the
        // state is left.
        GameStateManager.Instance.GameState = GameState.Shop;
        _game.Step();
        Assert.Same(takesCamera ? Counter : Hero, _camera.CurrentTarget);

        GameStateManager.Instance.GameState = GameState.Menu;
        Assert.Same(Hero, _camera.CurrentTarget);
    }

    private void AssertAt(float x, float y, float z) =>
        Assert.InRange(Vector3.Distance(new(x, y, z), _camera.Position), 0, 0.01);

    private sealed class CounterView : GameStateEntity<CounterView>;
}

public sealed class FilmSetContainer : GameContainer
{
    /// <summary>
    /// Searches the scene at each read, so it follows whatever set is spawned; First throws when
    /// the scene has no CameraController.
    /// </summary>
    public override CameraController CameraController =>
        SceneDirector.Current.FindAll<CameraController>().First();
}
