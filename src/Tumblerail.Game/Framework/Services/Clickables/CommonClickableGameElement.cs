/*
 * Keeps the pressed state of a world element and hands each change first to its paired
 * implementation, then to the event listeners. IsDown guards both ButtonDown and ButtonUp, so a
 * repeated call does nothing and each release answers one press. ClickCamera has to be set before
 * a press is handled, because PointerRay is null without it.
 */
namespace Tumblerail.Game.Framework.Services;

/// <summary>Something in the world that can be pressed. Its implementation says what that means.</summary>
public class CommonClickableGameElement : Component
{
    private const string Down = "Down";
    private const string Up = "Up";

    [Authored]
    private CommonClickableGameElementImplementation _implementation = null!;

    [Authored]
    private Animator? _animator;

    public event Action? OnDownEvent;
    public event Action? OnUpEvent;

    public bool IsDown { get; private set; }

    /// <summary>False until the first release.</summary>
    public bool IsUp { get; private set; }
    public bool ShouldTrackClick { get; set; } = true;
    public Camera? ClickCamera { get; set; }

    /// <summary>From the camera of the press through the pointer.</summary>
    public Ray? PointerRay => ClickCamera?.ScreenPointToRay(Pointers.Current.Position);

    public override void Validate() =>
        _implementation ??= GetComponent<CommonClickableGameElementImplementation>()!;

    public void Initialize() => _implementation.Initialize();

    public void Dispose() => _implementation.Dispose();

    public virtual void ButtonDown()
    {
        if (IsDown)
            return;

        // Has to bear repeating, as the controller also calls Initialize just before ButtonDown.
        Initialize();
        SetState(isDown: true);
        _implementation.Down();
        OnDownEvent?.Invoke();
    }

    public virtual void ButtonUp()
    {
        if (!IsDown)
            return;

        // Runs before the implementation's Up, so Up must not need anything that Dispose lets go.
        Dispose();
        SetState(isDown: false);
        _implementation.Up();
        OnUpEvent?.Invoke();
    }

    private void SetState(bool isDown)
    {
        (IsDown, IsUp) = (isDown, !isDown);
        // Clears the opposite trigger, which could otherwise still be waiting after a quick press
        // and release and fire late.
        _animator?.ResetTrigger(isDown ? Up : Down);
        _animator?.SetTrigger(isDown ? Down : Up);
    }
}
