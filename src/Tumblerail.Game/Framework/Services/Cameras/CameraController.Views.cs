/*
 * Changes the current view, either at once or by a timed blend. Both ways first reset the look
 * target and extra offsets, then run the setup callback, and only then work out speeds and
 * offsets. A blend tweens the two offsets while a delayed routine waits to settle the speeds and
 * report the end. UpdateCamera reads the same fields, so the camera chases a moving goal during a
 * blend.
 */
namespace Tumblerail.Game.Framework.Services.Cameras;

// Switching between views. A blend moves only the offsets; the camera follows them at its usual pace.
public partial class CameraController
{
    private string prevCameraType = CameraTypes.Empty;
    private Routine? switchCompletion;
    private Tween? positionBlend;
    private Tween? rotationBlend;
    private Tween? speedsRamp;

    /// <summary>Does nothing for a type that no view has.</summary>
    public void SetNewCameraInfo(
        string type,
        Action? switchCallback = null,
        Action? setupCallback = null,
        bool isForce = false
    )
    {
        if (Array.Find(cameraInfos, info => info.Type == type) is { } view)
            SetNewCameraInfo(view, switchCallback, setupCallback, isForce);
    }

    /// <param name="setupCallback">Runs after the look target and the extra offsets were reset, to set them anew.</param>
    public void SetNewCameraInfo(
        CameraInfo info,
        Action? switchCallback = null,
        Action? setupCallback = null,
        bool isForce = false
    )
    {
        // Read before CurrentCameraInfo is overwritten, as Blend compares the type being left with
        // PrevCameraTypes. On the first switch there is no such view and the stored value stays.
        prevCameraType = CurrentCameraInfo?.Type ?? prevCameraType;
        CurrentCameraInfo = info;
        ApplyNewSettings(info, isForce, switchCallback, setupCallback);
    }

    private void ApplyNewSettings(
        CameraInfo view,
        bool isForce,
        Action? switchCallback,
        Action? setupCallback
    )
    {
        ResetDefault();
        if (!isForce)
        {
            Blend(view, switchCallback, setupCallback);
            return;
        }

        setupCallback?.Invoke();
        UseSpeedsOf(view);
        targetRotationOffset = Quaternion.Euler(view.Angle);
        targetPositionOffset = view.PositionOffset;
        switchCallback?.Invoke();
    }

    private void Blend(CameraInfo view, Action? switchCallback, Action? setupCallback)
    {
        // Two blends would write the same offsets in turn. Stopping the earlier completion routine
        // also means that its switch callback is not called.
        StopBlend();
        speedsRamp?.Kill();
        // The special speeds and duration apply only when the view being left is listed. A missing
        // list counts as no match and uses the view's own values.
        var custom = view.SwitchSettings;
        (currentFollowSpeed, currentLookSpeed, var duration) =
            custom.PrevCameraTypes?.Contains(prevCameraType) == true
                ? (custom.SwitchFollowSpeed, custom.SwitchLookSpeed, custom.SwitchDuration)
                : (view.FollowSpeed, view.LookSpeed, view.switchDuration);
        setupCallback?.Invoke();
        currentCamera.IsOrthographic = view.IsOrtographic;

        var offset = CalculatePositionOffset(view.PositionOffset, view.SwitchAxis);
        positionBlend = Tween
            .To(() => targetPositionOffset, value => targetPositionOffset = value, offset, duration)
            .Eased(view.SwitchPositionCurve)
            .InRealTime(view.UseUnscaledSwitch);

        // Both ends are captured once. Interpolating from the changing field instead would
        // compound the steps and distort the curve.
        var (from, to) = (targetRotationOffset, Quaternion.Euler(view.Angle));
        rotationBlend = Tween
            .Between(0, 1, duration, t => targetRotationOffset = Quaternion.Lerp(from, to, t))
            .Eased(view.SwitchRotationCurve)
            .InRealTime(view.UseUnscaledSwitch);

        switchCompletion = DelayManager.Instance.ExecuteInTime(
            duration,
            () =>
            {
                SettleSpeeds(view);
                // Cleared before the callback, which may begin another switch whose routine would
                // otherwise be forgotten here.
                switchCompletion = null;
                switchCallback?.Invoke();
            }
        );
    }

    private void SettleSpeeds(CameraInfo view)
    {
        if (Scalar.AboutEqual(view.SmoothSpeedsChangeDurationAfterSwitch, 0))
        {
            // The view is looked up after the frame has passed, so one chosen by the switch
            // callback supplies its own speeds.
            DelayManager.Instance.ExecuteInOneFrame(() => UseSpeedsOf(CurrentCameraInfo!));
            return;
        }

        // Both speeds travel as one vector, X for following and Y for looking, so they share a
        // curve and finish together.
        speedsRamp = Tween
            .To(
                () => new Vector2(currentFollowSpeed, currentLookSpeed),
                speeds => (currentFollowSpeed, currentLookSpeed) = (speeds.X, speeds.Y),
                new Vector2(view.FollowSpeed, view.LookSpeed),
                view.SmoothSpeedsChangeDurationAfterSwitch
            )
            .Eased(view.SmoothSpeedsChangeCurve)
            .InRealTime(view.UseUnscaledSwitch);
    }

    private void UseSpeedsOf(CameraInfo view) =>
        (currentFollowSpeed, currentLookSpeed) = (view.FollowSpeed, view.LookSpeed);

    /// <summary>
    /// Leaves the offsets where the blend had brought them, so the next blend starts from there
    /// without a jump.
    /// </summary>
    private void StopBlend()
    {
        switchCompletion?.Stop();
        positionBlend?.Kill();
        rotationBlend?.Kill();
    }

    /// <summary>
    /// Rotation axes, AdditionalRotationOffset and Scale are not reset and carry over from view to
    /// view.
    /// </summary>
    private void ResetDefault()
    {
        CurrentLookTarget = null;
        AdditionalPositionOffset = 0;
        AdditionalPositionOffsetVector = Vector3.Zero;
        UseLookForward = false;
        useTargetForwardForPosition = false;
        CurrentControlledPositionAxis = defaultControlPositionAxis;
    }
}
