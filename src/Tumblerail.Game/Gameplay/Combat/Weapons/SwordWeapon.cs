namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>A blade that follows the drag, edge first, in real time, and stays where the drag left it.</summary>
public sealed class SwordWeapon : WeaponBase
{
    private const float SlicerCycleSeconds = 0.15f;

    [Authored]
    private Transform _root = null!;

    [Authored]
    private Transform _swordModel = null!;

    [Authored]
    private Transform _slicer = null!;

    /// <summary>The share of the way to the pointer that the blade covers in a frame.</summary>
    [Authored]
    private float _sensitivity;

    /// <summary>Pixels a frame. A slower drag does not roll the blade.</summary>
    [Authored]
    private float _magnitude;

    [Authored]
    private float _ZMaxOffsetAngle;

    [Authored]
    private float _XYMaxAngle;

    [Authored]
    private float _rotationSpeed;

    [Authored]
    private float _moveSpeed;

    [Authored]
    private float _moveRadius;

    [Authored]
    private float _modelRotationSpeed;

    [Authored]
    private AudioSystemUnit? _idleSound;

    [Authored]
    private AudioSystemUnit? _movingSound;

    [Authored]
    private AudioSystemUnit? _sliceSounds;

    /// <summary>How far the slicer saws forward and back.</summary>
    [Authored]
    private float _offsetSlicer = 0.1f;
    private Vector2 _prevInput;
    private Vector3 _defaultPosition;
    private Vector3 _defaultOffsetSlicer;
    private Tween? _slicerTween;
    private AudioSystemAudioSource? _idleAudioSourceUnit;
    private AudioSystemAudioSource? _movingAudioSourceUnit;

    protected override bool IsDragEndedByBlock => true;

    public override void Initialize()
    {
        base.Initialize();
        (_defaultPosition, _defaultOffsetSlicer) = (Transform.LocalPosition, _slicer.LocalPosition);
        _idleAudioSourceUnit = SfxAudioSystem.Instance.Play(_idleSound);
        foreach (var character in Level.Characters)
            if (character.Team == CharacterTeam.Enemy)
                character.SliceSfxSource?.SetSounds(_sliceSounds);
    }

    public override void StartDragging()
    {
        base.StartDragging();
        _isShooting = true;
        _prevInput = Pointers.Current.Position;
        StartSlicerCycle();
        _movingAudioSourceUnit = SfxAudioSystem.Instance.Play(_movingSound);
    }

    public override void TryShot(Vector3 shotPoint, bool isHit)
    {
        var drag = Pointers.Current.Position - _prevInput;
        Swing(drag * _sensitivity);
        var motion = drag * Scalar.Clamp01(_sensitivity);
        if (motion.Length() > _magnitude)
            RollToward(motion);
        _prevInput += motion;
    }

    // The slicer stays wherever its cycle had taken it.
    public override void StopWeapon()
    {
        _isShooting = false;
        _slicerTween?.Kill();
        Silence(ref _movingAudioSourceUnit);
    }

    public override void Hide(bool isForce)
    {
        base.Hide(isForce: false);
        Level.OnLevelFinished -= OnOnLevelFinished;
        EndDragging();
        ClearWorking();
    }

    protected override void ClearWorking()
    {
        StopWeapon();
        Silence(ref _idleAudioSourceUnit);
    }

    protected override void Update()
    {
        if (_isShooting)
            ShootAtPointer();
    }

    // Forgotten too, since a stopped source is soon playing someone else's sound.
    private static void Silence(ref AudioSystemAudioSource? source)
    {
        if (source is not null)
            SfxAudioSystem.Instance.Stop(source);
        source = null;
    }

    private void Swing(Vector2 pixels)
    {
        var turn = pixels * _rotationSpeed * Clock.Current.RealDelta;
        var angles = _root.LocalEulerAngles;
        _root.LocalEulerAngles = new Vector3(Limited(angles.X, -turn.Y), Limited(angles.Y, turn.X), 0);

        // Kept within its square around the rest, whichever side of the middle the rest lies on, so the
        // blade neither sticks to an edge nor jumps across on a fast flick.
        var reach = new Vector3(_moveRadius, _moveRadius, 0);
        var moved = Transform.LocalPosition + new Vector3(pixels * _moveSpeed * Clock.Current.RealDelta, 0);
        Transform.LocalPosition = Vector3.Clamp(moved, _defaultPosition - reach, _defaultPosition + reach);

        float Limited(float angle, float more) =>
            Scalar.Clamp(Scalar.DeltaAngle(0, angle) + more, -_XYMaxAngle, _XYMaxAngle);
    }

    // The blade's edge, as it stands in the world, turns toward the way the pointer goes.
    private void RollToward(Vector2 motion)
    {
        var edge = _swordModel.Up;
        var angle = Vector3.SignedAngle(edge, new Vector3(motion, 0), Vector3.Forward);
        var turn = Quaternion.Euler(0, 0, Scalar.Clamp(angle, -_ZMaxOffsetAngle, _ZMaxOffsetAngle));
        _swordModel.LocalRotation = Quaternion.SlerpClamped(
            _swordModel.LocalRotation,
            _swordModel.LocalRotation * turn,
            _modelRotationSpeed * Clock.Current.RealDelta
        );
    }

    private void StartSlicerCycle()
    {
        _slicerTween?.Kill();
        _slicer.LocalPosition = _defaultOffsetSlicer;
        _slicerTween = Tween
            .To(
                () => 0f,
                depth => _slicer.LocalPosition = new Vector3(0, 0, depth),
                _offsetSlicer,
                SlicerCycleSeconds
            )
            .Eased(Ease.Linear)
            .OnComplete(StartSlicerCycle);
    }
}
