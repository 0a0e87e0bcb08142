namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>
/// Carries the player along the level's splines, an even distance each physics step. After a spline comes the
/// one that starts nearest; when that is the same one again, the ride is over.
/// </summary>
public sealed class PlayerMovement : HumanoidMovementBase
{
    [Authored]
    private Vector2 _rotationLimit;

    [Authored]
    private float _timeToReturnRoot = 0.3f;
    private Spline[] _splines = [];
    private Spline? _currentSpline;
    private float _progress;
    private float _correctionCoefficientSpeed;
    private Vector3 _oldPosition;
    private Vector3 _oldSplinePosition;
    private Vector3 _additionalRotation;
    private int _currentSplineIndex = -1;
    private Transform? _currentFocusedTarget;
    private Tween? _returnRotateTweener;
    private Vector3 _targetPosition;
    private HapticSettings? _hapticSettings;

    public bool IsMoveBySpline { get; private set; }

    /// <summary>The look point of the last spline that had one.</summary>
    public Transform? CurrentFocusedTarget => _currentFocusedTarget;
    public override float MoveSpeed => (_currentSpline?.MoveSpeed ?? 0) * Clock.Current.TimeScale;
    public Player Player => (Player)_character;
    public bool IsFinalSpline => _currentSplineIndex + 1 == _splines.Length;

    private Transform VisibleRoot => Player.CharacterRootController.Transform;

    public override void Initialize()
    {
        base.Initialize();
        _hapticSettings = GameManager.Instance.GetConfig<HapticSettings>();
        IsMoveBySpline = false;
        SwitchMovement(false);
        _splines = [.. _character.Level.GetComponentsInChildren<Spline>()];
        foreach (var spline in _splines)
            spline.Initialize();

        if (RefreshSpline(shouldSetup: true) is { } first)
            _character.Transform.Position = first.BezierDataInfo.Point1;
        else
            Log.Error($"'{_character.Level.Name}' has no spline to ride");
        _oldPosition = _targetPosition = Position;
        if (GetComponent<StepInterpolation>() is null)
            SceneObject.AddComponent<StepInterpolation>();
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var spline in _splines)
            spline.Dispose();
    }

    public override void SwitchMovement(bool isActive)
    {
        base.SwitchMovement(isActive);
        // The rails alone place the player; as a free body it would gather falling speed all the way.
        SwitchKinematic(true);
        if (isActive)
            Player.FocusedTarget = CurrentFocusedTarget;
        else
            _currentSpline?.StopSpline();
    }

    /// <summary>Ends the current spline and sets up the next. None when the level has no spline.</summary>
    public Spline? RefreshSpline(bool shouldSetup)
    {
        if (_currentSpline is not null)
        {
            _currentSpline.FinishSpline();
            HapticManager.Instance.Impact(_hapticSettings?.NextPointFeedBack ?? ImpactFeedback.None);
        }

        var newSpline = NearestSpline(_character.MainTransform.Position);
        _currentSpline = null;
        if (newSpline is not null)
        {
            if (Scalar.AboutEqual(newSpline.EntryWaitDuration, 0))
                SetupNewSpline(newSpline, shouldSetup);
            else
                SetupLater(newSpline, shouldSetup);
        }
        return newSpline;
    }

    /// <param name="rotation">A direction when <paramref name="isForward"/>, else Euler angles.</param>
    /// <param name="isAdditional">Adds to the present look, as far as the rotation limit allows.</param>
    public void Rotate(Vector3 rotation, bool isAdditional, bool isForward)
    {
        if (isAdditional)
        {
            if (!isForward)
                RotateWithinLimit(rotation);
        }
        else if (isForward)
        {
            VisibleRoot.Forward = rotation;
            VisibleRoot.Rotate(-Player.DefaultLocalRotation);
        }
        else
        {
            VisibleRoot.LocalEulerAngles = Player.LocalRotation = rotation;
        }
    }

    public void ResetRotationLimit()
    {
        _additionalRotation = Vector3.Zero;
        _returnRotateTweener?.Kill();
        _returnRotateTweener = VisibleRoot.TweenLocalRotation(Quaternion.Identity, _timeToReturnRoot);
    }

    public void MoveToPoint(Transform point, Action? callback)
    {
        SwitchMovement(false);
        Tween
            .To(
                () => _targetPosition,
                place => _oldPosition = _targetPosition = place,
                point.Position,
                MoveSpeed
            )
            .Eased(Ease.Linear)
            .OnComplete(callback);
    }

    protected override void PhysicsUpdate()
    {
        IsMoveBySpline = IsActive && _currentSpline is not null;
        var isWalking = IsMoveBySpline && _currentSpline!.MoveType != MoveType.Jump;
        ShowWalking(isWalking ? Vector3.Distance(_oldPosition, _targetPosition) : 0);
        Transform.Position = _oldPosition = _targetPosition;
        if (IsMoveBySpline)
            Ride(MoveSpeed);
    }

    // What is left of the step at a spline's end is ridden on the next one, or every joint would be a jolt.
    private void Ride(float distance)
    {
        var finished = _currentSpline;
        Advance(distance);
        if (_progress <= 1)
            return;

        _progress = 0;
        if (RefreshSpline(shouldSetup: true) == finished)
            SwitchMovement(false);
        else if (_currentSpline is not null)
            Advance(MathF.Max(distance - Vector3.Distance(_oldPosition, _targetPosition), 0));
    }

    // The point a parameter step ahead shows how far the curve's parameter carries here; the step is scaled to fit.
    private void Advance(float speed)
    {
        var curve = _currentSpline!.BezierDataInfo;
        var step = Clock.Current.PhysicsStep * speed;
        var covered = Vector3.Distance(curve.GetPoint(_progress + step), _oldSplinePosition);
        if (!Scalar.AboutEqual(covered, 0))
            _correctionCoefficientSpeed = speed / covered;
        _progress += step * _correctionCoefficientSpeed;
        Transform.Position = _targetPosition = _oldSplinePosition = curve.GetPoint(_progress);
        Player.CurrentProgress = _progress / _splines.Length + (float)_currentSplineIndex / _splines.Length;
    }

    private void SetupNewSpline(Spline newSpline, bool shouldSetup)
    {
        if (newSpline.MoveType == MoveType.Jump)
            Player.SwitchSpeedlinesActivity(true);
        if (shouldSetup)
            newSpline.Refresh(_character);
        if (Scalar.AboutEqual(newSpline.MoveDelay, 0))
            StartMove(newSpline);
        else
            StartLater(newSpline);
        _currentSplineIndex++;

        if (newSpline.LookPoint is not { } lookPoint)
            return;
        _currentFocusedTarget = lookPoint;
        if (IsActive)
            Player.FocusedTarget = lookPoint;
    }

    // The rails change every few metres: without a pause the next is taken at once, which allocates nothing.
    private void SetupLater(Spline spline, bool shouldSetup) =>
        this.After(spline.EntryWaitDuration, () => SetupNewSpline(spline, shouldSetup));

    private void StartLater(Spline spline) => this.After(spline.MoveDelay, () => StartMove(spline));

    private void StartMove(Spline spline) => (_currentSpline = spline).StartMove();

    private Spline? NearestSpline(Vector3 point)
    {
        var (nearest, least) = ((Spline?)null, float.MaxValue);
        foreach (var spline in _splines)
            if (
                Vector3.DistanceSquared(spline.BezierDataInfo.Point1, point) is var distance
                && distance < least
            )
                (nearest, least) = (spline, distance);
        return nearest;
    }

    private void RotateWithinLimit(Vector3 rotation)
    {
        var sum = _additionalRotation + rotation;
        if (MathF.Abs(sum.X) >= _rotationLimit.X / 2 || MathF.Abs(sum.Y) >= _rotationLimit.Y / 2)
            return;

        _additionalRotation = sum;
        Player.LocalRotation += rotation;
        VisibleRoot.LocalEulerAngles += rotation;
    }
}
