/*
 * Measures the finger from the joystick's stored centre on both press and drag, so the knob reacts
 * to a touch before any movement.
 */
namespace Tumblerail.Game.Ui;

/// <summary>A joystick that stays in its place and points at the finger.</summary>
public sealed class CommonInputUiControllerFixed : CommonInputUiControllerBase
{
    public override void Show()
    {
        base.Show();
        CentreKnob();
    }

    protected override void InputReaderBaseOnOnDrag(NewInputInfo info) =>
        RefreshDirection(info.MousePosition);

    protected override void ReaderOnOnPointerDownEvent(Vector2 sourcePosition)
    {
        base.ReaderOnOnPointerDownEvent(sourcePosition);
        RefreshDirection(sourcePosition);
    }

    private void RefreshDirection(Vector2 inputPosition)
    {
        // From a centre of (200, 200), a finger at (200, 260) gives direction (0, 1) and length
        // 60, which the element then limits to the ring.
        var offset = inputPosition - _controllerPosition;
        _inputUiElement.SetDirection(offset.Normalized, offset.Length());
    }
}
