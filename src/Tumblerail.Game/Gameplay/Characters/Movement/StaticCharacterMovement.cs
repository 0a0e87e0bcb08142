/*
 * Turns the authored transform toward the player at each physics step while movement is active,
 * and reports through OnFocusedChanged when the turning settles or starts again. Initialize and
 * SwitchMovement both drop the focus, so a fresh step has to win it back. While movement is off,
 * an idle rotation may run instead.
 */
namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Turns a fixed character toward the player. It counts as focused once it has stopped turning.</summary>
public sealed class StaticCharacterMovement : CharacterMovementBase
{
    private const float StillBelow = 0.01f;

    [Authored]
    private Transform _rotateTransform = null!;

    [Authored]
    private VectorAxis _rotationAxis = VectorAxis.All;

    [Authored]
    private IdleType _idleType;

    [Authored]
    private IdleRotateComponent? _idleRotateComponent;
    private bool _isFocused;

    public event Action<bool>? OnFocusedChanged;

    public enum IdleType
    {
        None,
        Rotate,
    }

    public bool IsFocused
    {
        get => _isFocused;
        private set
        {
            // The value is set at each active step, so this check limits the event to real
            // changes.
            if (_isFocused == value)
                return;
            _isFocused = value;
            OnFocusedChanged?.Invoke(value);
        }
    }

    public override void Initialize()
    {
        base.Initialize();
        LoseFocus(isIdle: true);
    }

    public override void SwitchMovement(bool isActive)
    {
        base.SwitchMovement(isActive);
        LoseFocus(isIdle: !isActive);
    }

    protected override void PhysicsUpdate()
    {
        if (!IsActive)
            return;

        var before = _rotateTransform.Forward;
        _rotateTransform.Forward = CalculateForward(_rotateTransform, isInverse: true)
            .CorrectAxis(_rotationAxis);
        // The step's own turn is the measure, taken after the axis correction: a forward that
        // moved by less than the threshold counts as settled.
        IsFocused = _rotateTransform.Forward.IsEquals(before, StillBelow);
    }

    private void LoseFocus(bool isIdle)
    {
        IsFocused = false;
        // Off while the character tracks the player, so that the two do not compete over its
        // rotation.
        _idleRotateComponent?.Enabled = isIdle && _idleType == IdleType.Rotate;
    }
}
