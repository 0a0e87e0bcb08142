namespace Tumblerail.Engine.Widgets;

/// <summary>
/// A place in the widgets' drawing order that the renderer fills: with a camera's view of the world, or
/// with the particles that lie below this object.
/// </summary>
public sealed class WidgetSlot : Graphic
{
    /// <summary>The camera whose view fills the rectangle; none for particles.</summary>
    [Authored]
    public Camera? Camera { get; set; }

    public override Color Color { get; set; } = Color.White;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        FrameCamera();
    }

    protected override void LateUpdate() => FrameCamera();

    private void FrameCamera()
    {
        if (Camera is not null)
            (Camera.IsShownByWidget, Camera.Viewport) = (true, Widget.ScreenRect);
    }
}
