/*
 * Gives the movement classes their shared state: the active flag, the body and the current speed.
 * Initialize sets full speed, and StartMatch or SwitchMovement(true) raises the flag that derived
 * classes check before they move. SwitchMovement here also ties the body's kinematic state to the
 * flag, while StartMatch leaves the body as it is.
 */
namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>A character's main body and speeds. It starts switched off, and once disposed it never moves again.</summary>
public class CharacterMovementBase : Component, IFullInititable
{
    private const float SlowedBelow = 0.5f;

    [Authored]
    protected CharacterBase _character = null!;

    [Authored]
    protected RigidBody _mainRigidbody = null!;

    [Authored]
    private float _moveSpeed;

    [Authored]
    private float _rotationSpeed;
    private bool _isActive;
    protected bool _isSlowDowning;
    private float _currentMoveSpeed;

    public bool IsActive => _isActive;
    public virtual Vector3 Position => Transform.Position;
    public virtual float MoveSpeed => _currentMoveSpeed;

    public override void Validate()
    {
        _character ??= GetComponentInParent<CharacterBase>()!;
        _mainRigidbody ??= GetComponent<RigidBody>()!;
    }

    public virtual void Initialize() => SetupMoveSpeed(1);

    public virtual void Dispose()
    {
        _isActive = false;
        SwitchKinematic(true);
        Enabled = false;
    }

    public virtual void StartMatch() => _isActive = true;

    public virtual void SwitchMovement(bool isActive)
    {
        // Dispose clears Enabled, so a late call cannot make the body dynamic again.
        if (!Enabled)
            return;

        _isActive = isActive;
        if (!isActive)
            _mainRigidbody.Velocity = Vector3.Zero;
        SwitchKinematic(!isActive);
    }

    public void SwitchKinematic(bool isKinematic) => _mainRigidbody.IsKinematic = isKinematic;

    /// <param name="value">A share of the authored speed.</param>
    public void SetupMoveSpeed(float value)
    {
        // With an authored speed of 4, a value of 0.4 gives 1.6 and counts as slowed; exactly 0.5
        // gives 2 and does not.
        _isSlowDowning = value < SlowedBelow;
        _currentMoveSpeed = _moveSpeed * value;
    }

    /// <summary>One frame's level turn toward the player (<paramref name="isInverse"/>) or away.</summary>
    public Vector3 CalculateForward(Transform forwardTransform, bool isInverse)
    {
        // Dropping the height before normalising keeps the turn level. A character standing at (3,
        // 1, 4) from the player gets (0.6, 0, 0.8) as away, and the negative of that when
        // isInverse is set.
        var away = (forwardTransform.Position - _character.Level.Player.MainTransform.Position)
            .SetY(0)
            .Normalized;
        return TurnToward(forwardTransform.Forward, isInverse ? -away : away);
    }

    /// <summary>
    /// The share grows with frame time: a delta of 0.02 at speed 5 goes a tenth of the way, and the
    /// clamp stops a long frame from overshooting.
    /// </summary>
    protected Vector3 TurnToward(Vector3 forward, Vector3 direction) =>
        Vector3.LerpClamped(forward, direction, Clock.Current.Delta * _rotationSpeed);
}
