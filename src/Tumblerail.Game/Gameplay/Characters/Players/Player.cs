/*
 * Holds the player's look, progress and focus, which the movement along the splines feeds:
 * PlayerMovement writes CurrentProgress and FocusedTarget, and Update eases the look point toward
 * the direction LookDirection picks. Initialize must run first, because it records the starting
 * look that the easing and the death reset rely on. StartMatch sets the weapon and the ride going;
 * OnOnKill clears the focus, restores the look, plays the death and ends the level.
 */
namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>The player's character. It turns its look toward whatever is focused, and its death loses the level.</summary>
public sealed class Player : HumanoidBase
{
    [Authored]
    private Transform _followPoint = null!;

    [Authored]
    private Transform _lookPoint = null!;

    [Authored]
    private SceneObject? _speedLines;

    [Authored]
    private float _lookSpeed;

    [Authored]
    private CharacterRootController _characterRootController = null!;

    /// <summary>Whether the look follows its target up and down too.</summary>
    [Authored]
    private bool _isVerticalLook;
    private float _currentProgress;
    private Vector3 _defaultLocalRotation;
    private Vector3 _defaultForward;
    private Transform? _focusedTarget;

    public event Action<float>? OnProgressChanged;

    public CharacterRootController CharacterRootController => _characterRootController;

    /// <summary>Where the camera is.</summary>
    public Transform FollowPoint => _followPoint;

    /// <summary>Turned the way the camera looks.</summary>
    public Transform LookPoint => _lookPoint;
    public Transform? FocusedTarget
    {
        get => _focusedTarget;
        set => _focusedTarget = value;
    }

    public Vector3 DefaultLocalRotation => _defaultLocalRotation;

    public bool IsVerticalLook
    {
        get => _isVerticalLook;
        set => _isVerticalLook = value;
    }

    /// <summary>
    /// When false, Update leaves the look alone, so other code can set LocalRotation or
    /// LocalForward without being overridden.
    /// </summary>
    public bool ShouldCalculateTargetForward { get; set; } = true;
    /// <summary>
    /// Keeps the look at its starting pitch by reusing the Y of the starting forward; see
    /// LookDirection for the exception.
    /// </summary>
    public bool IsDefaultForward { get; set; } = true;

    /// <summary>When false, the visible root turns with the look.</summary>
    public bool IsRotateCamera { get; set; } = true;
    public PlayerMovement PlayerMovement => (PlayerMovement)CharacterMovementBase;
    public PlayerAnimatorController PlayerAnimatorController =>
        (PlayerAnimatorController)AnimatorControllerBase;
    public PlayerWeaponController PlayerWeaponController => (PlayerWeaponController)WeaponControllerBase;

    /// <summary>How far through the level, from 0 to 1.</summary>
    public float CurrentProgress
    {
        get => _currentProgress;
        set
        {
            // The event fires on each assignment, even of an equal value, so StartMatch's 0
            // reaches the listeners too.
            _currentProgress = value;
            OnProgressChanged?.Invoke(value);
        }
    }

    public Vector3 LocalRotation
    {
        get => _lookPoint.LocalEulerAngles;
        set => _lookPoint.LocalEulerAngles = value;
    }

    public Vector3 LocalForward
    {
        get => _lookPoint.Forward;
        set => _lookPoint.Forward = value;
    }

    public override void Initialize()
    {
        (_defaultLocalRotation, _defaultForward) = (LocalRotation, LocalForward);
        base.Initialize();
        SwitchSpeedlinesActivity(false);
        // The animator stays off from here until OnOnKill switches it on for the death.
        AnimatorControllerBase.SwitchActivity(false);
    }

    public override void StartMatch()
    {
        PlayerWeaponController.StartMatch();
        // SwitchMovement rather than the movement's StartMatch: its override also takes over the
        // current spline's look point and keeps the body kinematic.
        PlayerMovement.SwitchMovement(true);
        CurrentProgress = 0;
    }

    public void SwitchSpeedlinesActivity(bool isActive) => _speedLines?.SetActive(isActive);

    /// <summary>
    /// The value is an offset from the height at the moment of the call: 0.5 at a local height of
    /// 1.5 moves the point to 2.
    /// </summary>
    public void FollowPointMoveY(TweenInfo info) =>
        _followPoint
            .TweenLocalPositionY(_followPoint.LocalPosition.Y + info.Value, info.Duration)
            .Eased(info.Curve);

    protected override void OnOnKill()
    {
        base.OnOnKill();
        // The focus goes first and the look returns to its starting rotation; Update no longer
        // turns it, since it stops for a dead player.
        FocusedTarget = null;
        LocalRotation = DefaultLocalRotation;
        AnimatorControllerBase.SwitchActivity(true);
        PlayerAnimatorController.Kill();
        Level.FinishLevel(isWin: false);
    }

    protected override void Update()
    {
        if (!ShouldCalculateTargetForward || !IsAlive)
            return;

        var direction = LookDirection();
        var share = _lookSpeed * Clock.Current.Delta;
        LocalForward = Vector3.LerpClamped(LocalForward, direction, share);
        // LocalForward has already moved this frame, so the root is eased a second time and runs
        // slightly ahead of the look: with a share of 0.1 it gets about 0.19 of the way.
        if (!IsRotateCamera)
            PlayerMovement.Rotate(
                Vector3.LerpClamped(LocalForward, direction, share),
                false,
                isForward: true
            );
    }

    private Vector3 LookDirection()
    {
        var hasTarget = FocusedTarget.Exists();
        var direction = hasTarget
            ? (FocusedTarget!.Position - _lookPoint.Position).Normalized
            : Vector3.Forward;
        // With a starting Y of -0.2 and no target, the result is (0, -0.2, 1). A target's own
        // height counts if IsVerticalLook is set or IsDefaultForward is cleared; otherwise its Y
        // is replaced as well.
        return IsDefaultForward && !(hasTarget && IsVerticalLook)
            ? direction.SetY(_defaultForward.Y)
            : direction;
    }
}
