/*
 * Moves the joystick to each press and keeps the latest drag in two fields, which Update passes to
 * the knob while the finger is down. It can be hidden between presses.
 */
namespace Tumblerail.Game.Ui;

/// <summary>A joystick that moves to where the finger lands and shows the drag from there.</summary>
public sealed class CommonInputUiControllerFloating : CommonInputUiControllerBase
{
    [Authored]
    private bool _shouldHide;
    private Vector2 _inputDirection;
    private float _inputMagnitude;

    protected override bool CanShow => IsInputPressed || !_shouldHide;

    protected override void Update()
    {
        if (IsInputPressed)
            _inputUiElement.SetDirection(_inputDirection, _inputMagnitude);
    }

    protected override void InputReaderBaseOnOnDrag(NewInputInfo info) =>
        (_inputDirection, _inputMagnitude) = (info.Direction, info.Magnitude);

    protected override void ReaderOnOnPointerDownEvent(Vector2 sourcePosition)
    {
        base.ReaderOnOnPointerDownEvent(sourcePosition);
        _inputUiElement.Transform.Position = sourcePosition.ToVector3();
        // Update may run before the first drag arrives, and would otherwise show the previous
        // press's magnitude.
        _inputMagnitude = 0;
        CentreKnob();
    }
}
