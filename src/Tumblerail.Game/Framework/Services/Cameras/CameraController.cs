/*
 * Works out where a camera should be and which way it should face, then moves it part of the way
 * there on each update. The goal combines the target's position, the view's offsets, the extra
 * offsets and an optional look target. The three update methods all go through UpdateIn, which
 * lets only the phase named by the current view reach UpdateCamera. Following comes first, then
 * turning, then shaking. OnCreated picks the default view and places the camera, and later view
 * switches change the offsets and speeds that UpdateCamera reads.
 */
namespace Tumblerail.Game.Framework.Services.Cameras;

/// <summary>Moves a camera: follows one target, looks at another, shakes, zooms and blends between named views.</summary>
public partial class CameraController : Component, IFullInititable
{
    /// <summary>
    /// When false, OnCreated chooses no view, and the update methods leave the camera still until
    /// SetNewCameraInfo supplies one.
    /// </summary>
    [Authored]
    private bool shouldSetupAwake = true;

    [Authored]
    private string defaultCameraType = CameraTypes.DefaultCamera;

    [Authored]
    private Transform? defaultTarget;

    [Authored]
    private VectorAxis defaultControlPositionAxis = VectorAxis.All;

    [Authored]
    private VectorAxis defaultControlRotationAxis = VectorAxis.All;

    /// <summary>
    /// Searched by type from the start, so the first of two views with the same type is used.
    /// </summary>
    [Authored]
    private CameraInfo[] cameraInfos = [];

    [Authored]
    private Camera currentCamera = null!;

    [Authored]
    private float lookTargetCorrectionOffset = 0.001f;

    [Authored]
    private CameraShakeInfo defaultShakeInfo = CameraShakeInfo.Default;
    private CameraShakeInfo currentShakeInfo;
    private Action? shakeCallback;
    /// <summary>
    /// Marks a shake whose end has not been reported yet, which keeps UpdateShake from ending it
    /// again on later passes.
    /// </summary>
    private bool isShake;
    private Transform? currentTarget;
    private Quaternion targetRotationOffset = Quaternion.Identity;
    /// <summary>
    /// Held before scaling: TargetPosition multiplies it by Scale.
    /// </summary>
    private Vector3 targetPositionOffset;
    private float currentFollowSpeed;
    private float currentLookSpeed;
    private Vector3 additionalForwardOffsetVector;
    private bool useTargetForwardForPosition;
    private Tween? sizeTween;

    public Camera CurrentCamera => currentCamera;
    public CameraInfo? CurrentCameraInfo { get; private set; }
    public Transform? CurrentLookTarget { get; set; }

    /// <summary>Copy the look target's rotation instead of looking at it.</summary>
    public bool UseLookForward { get; set; }
    public Vector3 AdditionalRotationOffset { get; set; }
    public float Scale { get; set; } = 1;
    public VectorAxis CurrentControlledPositionAxis { get; set; } = VectorAxis.All;
    public VectorAxis CurrentControlledRotationAxis { get; set; } = VectorAxis.All;
    public Vector3 AdditionalPositionOffsetVector { get; set; }

    public Vector3 Position
    {
        get => IsGlobal ? Transform.Position : Transform.LocalPosition;
        set
        {
            if (IsGlobal)
                Transform.Position = value;
            else
                Transform.LocalPosition = value;
        }
    }

    public Quaternion Rotation
    {
        get => IsGlobal ? Transform.Rotation : Transform.LocalRotation;
        set
        {
            if (IsGlobal)
                Transform.Rotation = value;
            else
                Transform.LocalRotation = value;
        }
    }

    /// <summary>Setting it leaves the camera where it is.</summary>
    public Transform? CurrentTarget
    {
        get => currentTarget;
        set
        {
            currentTarget = value;
            // Division undoes the scaling in TargetPosition: a camera 10 units away at Scale 2
            // stores 5, which gives 10 again. Scale must not be 0 here. With no target, the
            // distance is taken from the world origin.
            targetPositionOffset = (Transform.Position - CurrentTargetPosition) / Scale;
        }
    }

    /// <summary>Pulls the camera back along the direction it faces at the moment of setting.</summary>
    public float AdditionalPositionOffset
    {
        get;
        set
        {
            field = value;
            additionalForwardOffsetVector = currentCamera.Transform.Forward * -value;
        }
    }

    /// <summary>The orthographic size or the field of view, whichever the camera uses.</summary>
    public float CameraSize
    {
        get => currentCamera.IsOrthographic ? currentCamera.OrthographicSize : currentCamera.FieldOfView;
        set
        {
            if (currentCamera.IsOrthographic)
                currentCamera.OrthographicSize = value;
            else
                currentCamera.FieldOfView = value;
        }
    }

    /// <summary>Keeps the camera behind the target's back.</summary>
    public bool UseTargetForwardForPosition
    {
        get => useTargetForwardForPosition;
        set
        {
            useTargetForwardForPosition = value;
            if (value)
                targetPositionOffset = CalculatePositionOffset(
                    targetPositionOffset,
                    CurrentCameraInfo?.SwitchAxis ?? VectorAxis.All
                );
        }
    }

    public Vector3 CurrentTargetPosition => currentTarget.Exists() ? currentTarget.Position : Vector3.Zero;
    public Vector3 TargetPosition =>
        CurrentTargetPosition + CalculatePositionOffset(targetPositionOffset) * Scale;
    public Quaternion TargetRotationOffset =>
        Quaternion.Euler(targetRotationOffset.EulerAngles + AdditionalRotationOffset);
    public Quaternion TargetRotation =>
        CurrentLookTarget.Exists() ? Quaternion.Euler(TargetLookRotation) : TargetRotationOffset;
    public float FollowDeltaTime => Clock.Current.DeltaOf(CurrentCameraInfo?.IsUnscaleFollowTime ?? true);
    public float LookDeltaTime => Clock.Current.DeltaOf(CurrentCameraInfo?.IsUnscaleLookTime ?? true);

    /// <summary>Never zero.</summary>
    public Vector3 LookDirection
    {
        get
        {
            // Without a look target the difference is zero, which has no direction to turn to.
            // Differences within 0.01 of zero get a small backward push, 0.001 long by default.
            var direction = (CurrentLookTarget ?? Transform).Position - Transform.Position;
            return direction.IsEquals(Vector3.Zero, 0.01f)
                ? direction + Vector3.Back * lookTargetCorrectionOffset
                : direction;
        }
    }

    /// <summary>
    /// The axis correction covers only the look angles, and the offsets are added after it. The
    /// second branch needs no separate AdditionalRotationOffset, because TargetRotationOffset
    /// already contains it.
    /// </summary>
    public Vector3 TargetLookRotation =>
        UseLookForward
            ? (CurrentLookTarget ?? Transform).EulerAngles.CorrectAxis(CurrentControlledRotationAxis)
                + AdditionalRotationOffset
            : Quaternion.LookRotation(LookDirection).EulerAngles.CorrectAxis(CurrentControlledRotationAxis)
                + TargetRotationOffset.EulerAngles;

    /// <summary>
    /// Before a view is chosen, positions and rotations are in world space.
    /// </summary>
    private bool IsGlobal => CurrentCameraInfo?.useGlobal ?? true;

    public override void Validate() =>
        currentCamera ??= GetComponentInChildren<Camera>(includeInactive: true)!;

    public virtual void Initialize() { }

    public virtual void Dispose()
    {
        StopBlend();
        sizeTween?.Kill();
    }

    public Vector3 CalculatePositionOffset(Vector3 targetOffset, VectorAxis axis = VectorAxis.All)
    {
        if (!useTargetForwardForPosition || !currentTarget.Exists())
            return (
                targetOffset + additionalForwardOffsetVector + AdditionalPositionOffsetVector
            ).CorrectAxis(axis);

        // Behind the target only lengths count, apart from the height. An offset of (0, 3, -4) is
        // 5 long, so a target facing +Z gives (0, 3, -5); a forward offset of length 2 makes that
        // (0, 3, -7). AdditionalPositionOffsetVector plays no part in this mode.
        var distance = targetOffset.Length() + additionalForwardOffsetVector.Length();
        return (Vector3.Up * targetOffset.Y - currentTarget.Forward * distance).CorrectAxis(axis);
    }

    /// <summary>Places the camera at its view at once.</summary>
    public void Refresh()
    {
        if (CurrentCameraInfo is not { } view)
            return;

        targetPositionOffset = view.PositionOffset;
        // The position is set before the rotation, because a look target is aimed at from where
        // the camera now stands.
        Position = TargetPosition;
        targetRotationOffset = Quaternion.Euler(view.Angle);
        Rotation = TargetRotation;
    }

    /// <summary>
    /// Only stores the shake. UpdateCamera advances it by one step per call, so its callback waits
    /// for those calls.
    /// </summary>
    public void Shake(Action? callback = null) => Shake(defaultShakeInfo, callback);

    /// <summary>Replaces a running shake, whose callback is then never called.</summary>
    public void Shake(CameraShakeInfo shakeInfo, Action? callback = null) =>
        (currentShakeInfo, shakeCallback, isShake) = (shakeInfo, callback, true);

    public void BreakShake()
    {
        // The callback is taken out and the state cleared before it runs, so that it can start
        // another shake without having it wiped.
        var callback = shakeCallback;
        (isShake, currentShakeInfo.Duration, shakeCallback) = (false, -1, null);
        callback?.Invoke();
    }

    public void SwitchSize(TweenInfo info, Action? callback = null, bool isForce = false)
    {
        if (isForce)
        {
            CameraSize = info.Value;
            callback?.Invoke();
            return;
        }

        // Ends the earlier tween first, since two would fight over the size.
        sizeTween?.Kill();
        sizeTween = Tween
            .To(() => CameraSize, size => CameraSize = size, info.Value, info.Duration)
            .Eased(info.Curve)
            .OnComplete(callback);
    }

    public void UpdateCamera(float followDeltaTime, float lookDeltaTime)
    {
        // Limits both deltas to the view's ranges, so one long frame cannot carry the camera
        // further than the upper bounds allow.
        if (CurrentCameraInfo is { ShouldClampDeltaTime: true } view)
        {
            followDeltaTime = view.ClampFollowDeltaTime.Clamp(followDeltaTime);
            lookDeltaTime = view.ClampLookDeltaTime.Clamp(lookDeltaTime);
        }
        // Covers a share of the remaining way: a delta of 0.02 at speed 5 gives 0.1, so 10 units
        // shrink to 9, then 8.1. A share of 1 or more lands on the goal.
        Position = Vector3.LerpClamped(Position, TargetPosition, followDeltaTime * currentFollowSpeed);
        // Comes after the move, so that the look direction is measured from the new position.
        Rotation = Quaternion.SlerpClamped(Rotation, TargetRotation, lookDeltaTime * currentLookSpeed);
        UpdateShake();
    }

    protected override void OnCreated()
    {
        ResetDefault();
        if (!shouldSetupAwake)
            return;

        // Sets the field and not the property, whose setter would derive an offset from the
        // camera's placement.
        currentTarget = defaultTarget;
        CurrentControlledRotationAxis = defaultControlRotationAxis;
        SetNewCameraInfo(defaultCameraType);
        // These values last only if no view has the default type, as Refresh then returns early. A
        // later blend starts from the pose the camera was placed in.
        targetRotationOffset = Rotation;
        targetPositionOffset = Position - CurrentTargetPosition;
        Refresh();
    }

    protected override void Update() => UpdateIn(CameraUpdateType.Default, FollowDeltaTime, LookDeltaTime);

    protected override void LateUpdate() => UpdateIn(CameraUpdateType.Late, FollowDeltaTime, LookDeltaTime);

    /// <summary>
    /// Passes the clock's delta for both, so the view's unscaled-time choices have no effect in
    /// this phase.
    /// </summary>
    protected override void PhysicsUpdate() =>
        UpdateIn(CameraUpdateType.Fixed, Clock.Current.Delta, Clock.Current.Delta);

    private void UpdateIn(CameraUpdateType phase, float followDeltaTime, float lookDeltaTime)
    {
        if (CurrentCameraInfo?.UpdateType == phase)
            UpdateCamera(followDeltaTime, lookDeltaTime);
    }

    // The offset is never undone: the following steps pull the camera back.
    private void UpdateShake()
    {
        // With Duration 0.5, Amount 0.3 and DecreaseFactor 1, a step of 0.1 leaves 0.4 and 0.2.
        // The strength can reach 0 before the time is up, and the callback still waits for the
        // time.
        if (currentShakeInfo.Duration > 0)
        {
            var step = Clock.Current.DeltaOf(currentShakeInfo.IsUnscale);
            Transform.LocalPosition += Chance.Cosmetic.InsideUnitSphere() * currentShakeInfo.Amount;
            currentShakeInfo.Duration -= step;
            currentShakeInfo.Amount = MathF.Max(
                0,
                currentShakeInfo.Amount - step * currentShakeInfo.DecreaseFactor
            );
        }
        // Tested apart from the countdown, so a shake that starts with no duration also ends and
        // calls back, without moving the camera.
        if (isShake && currentShakeInfo.Duration <= 0)
            BreakShake();
    }
}
