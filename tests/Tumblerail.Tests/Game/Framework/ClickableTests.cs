/*
 * Drives clickable elements with simulated pointers, through a controller that looks from its own
 * camera. The table holds a bell with a click implementation and a piece with a drag
 * implementation. The constructor initializes the controller and gives it the camera, which
 * PointOn needs to turn an element's place into a screen point for the pointer.
 */
using Tumblerail.Game.Framework.Services;

namespace Tumblerail.Tests.Game.Framework;

public sealed class ClickableTests : IDisposable
{
    private const string Table = """
        Camera:
        CommonClickableGameElementsController: { clickableLayers: Default }
        /Bell:
          position: [0, 2, 10]
          BoxCollider:
          CommonClickableGameElement:
          CommonClickableGameElementClickImplementation:
        /Piece:
          position: [0, -2, 10]
          BoxCollider:
          CommonClickableGameElement:
          CommonClickableGameElementDragImplementation: {  movingAcceleration: 10, movingRayOffset: 6, collider: . }
        """;

    private readonly TestContent _game = new(("Table", Table));
    private readonly CommonClickableGameElementsController _controller;

    public ClickableTests()
    {
        _controller = _game.Spawn<CommonClickableGameElementsController>("Table");
        _controller.Initialize();
        _controller.ClickCamera = _controller.GetComponent<Camera>();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_click_completes_only_when_it_ends_on_the_element()
    {
        var bell = _controller.GetComponentInChildren<CommonClickableGameElementClickImplementation>()!;
        var events = "";
        bell.OnComplete += () => events += "complete ";
        bell.ClickableGameElement.OnUpEvent += () => events += "up ";

        // The gestures are a tap on the bell, a press that slides off it, one that slides onto it,
        // and a tap with tracking off. Just the first completes.
        _game.Drag(PointOn(bell));
        _game.Drag(PointOn(bell), Screen.Size / 2);
        _game.Drag(Screen.Size / 2, PointOn(bell));
        bell.ClickableGameElement.ShouldTrackClick = false;
        _game.Drag(PointOn(bell));

        Assert.Equal("complete up up ", events);
    }

    [Fact]
    public void A_piece_follows_the_pointer_until_it_is_released_and_can_be_sent_home()
    {
        var piece = _controller.GetComponentInChildren<CommonClickableGameElementDragImplementation>()!;
        var (element, collider) = (
            piece.ClickableGameElement,
            piece.GetComponent<Tumblerail.Engine.Physics.Collider>()!
        );
        element.Initialize();
        _game.Step(5);
        Assert.Equal(new(0, -2, 10), piece.Transform.Position);

        // The frame before the move lets the press land while the pointer is still on the piece.
        Pointers.Current.Press(Pointers.Mouse, PointOn(piece));
        _game.Step();
        Pointers.Current.Move(Pointers.Mouse, Screen.Size / 2);
        _game.Run(1);
        // The screen's centre lies straight ahead of the camera, and movingRayOffset puts the
        // piece 6 units along that ray, at (0, 0, 6). The tolerance allows for the last bit of its
        // approach.
        Assert.InRange(Vector3.Distance(new(0, 0, 6), piece.Transform.Position), 0, 0.15);
        Assert.False(collider.Enabled);

        // Disposing the controller ends the drag without a pointer release, which also turns the
        // collider back on.
        _controller.Dispose();
        Assert.True(element.IsUp && collider.Enabled);

        piece.MoveTo(new(piece.StartPosition, Acceleration: 20));
        Assert.False(element.ShouldTrackClick);
        // Tracking stays off for the whole way home, so its return marks the arrival.
        _game.RunUntil(() => element.ShouldTrackClick);
        Assert.InRange(Vector3.Distance(new(0, -2, 10), piece.Transform.Position), 0, 0.02);
    }

    private Vector2 PointOn(Component thing) =>
        _controller.ClickCamera!.WorldToScreenPoint(thing.Transform.Position).XY;
}
