/*
 * Ties an input reader to a joystick graphic for as long as the screen is shown. Create stores the
 * resting position, Show starts the reader and subscribes, and Hide undoes both. The reader's
 * events set the pressed state, which also refreshes the graphic's visibility, while subclasses
 * decide how a drag moves the knob.
 */
namespace Tumblerail.Game.Ui;

/// <summary>An on-screen joystick that follows an input reader while its screen is shown.</summary>
public class CommonInputUiControllerBase : Component, IScreenComponent
{
    [Authored]
    protected CommonInputUiElement _inputUiElement = null!;

    [Authored]
    protected CommonInputReader _inputReader = null!;

    /// <summary>Where on the screen the joystick stood when it was created.</summary>
    protected Vector2 _controllerPosition;

    public bool IsInputPressed
    {
        get;
        protected set
        {
            // Stored before CanShow is read, because an override may depend on the new pressed
            // state.
            field = value;
            _inputUiElement.SetActive(CanShow);
        }
    }

    protected virtual bool CanShow => true;

    public virtual void Create() => _controllerPosition = _inputUiElement.Transform.Position.XY;

    public virtual void Initialize(ScreenBaseShowInfo? info) { }

    public virtual void Show()
    {
        _inputReader.Initialize();
        // Each Show needs a matching Hide, or the handlers are attached twice and run twice per
        // event.
        _inputReader.OnDrag += InputReaderBaseOnOnDrag;
        _inputReader.OnPointerUpEvent += ReaderOnOnPointerUpEvent;
        _inputReader.OnPointerDownEvent += ReaderOnOnPointerDownEvent;
        // Applies the starting visibility as well, since the setter refreshes it even when the
        // value is unchanged.
        IsInputPressed = false;
    }

    public virtual void Hide()
    {
        _inputReader.Dispose();
        _inputReader.OnDrag -= InputReaderBaseOnOnDrag;
        _inputReader.OnPointerUpEvent -= ReaderOnOnPointerUpEvent;
        _inputReader.OnPointerDownEvent -= ReaderOnOnPointerDownEvent;
    }

    protected virtual void InputReaderBaseOnOnDrag(NewInputInfo info) { }

    protected virtual void ReaderOnOnPointerUpEvent()
    {
        IsInputPressed = false;
        CentreKnob();
    }

    protected virtual void ReaderOnOnPointerDownEvent(Vector2 sourcePosition) => IsInputPressed = true;

    protected void CentreKnob() => _inputUiElement.SetDirection(Vector2.Zero, 0);
}
