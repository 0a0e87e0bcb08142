namespace Tumblerail.Game.Gameplay.Characters;

public enum RagdollState
{
    None,
    Lies,
    Fall,
    GetUp,
    Puppet,
}

public enum GetUpState
{
    None,
    Supine,
    Prone,
}

[Authored]
public record struct CharacterPartEntity(RigidBody? Rigidbody, Collider? Collider);

/// <summary>
/// Hands a humanoid's body from the animation to physics and back: it falls when hit, lies a moment and gets
/// up. That cycle runs only while it is active; a dead body stays limp and only takes pushes.
/// </summary>
public class RagdollController : Component, IFullInititable
{
    private const float LyingSideReach = 1;

    [Authored]
    private HumanoidBase _character = null!;

    [Authored]
    private RigidBody _hips = null!;

    [Authored]
    private float _getUpDelay = 1;

    [Authored]
    private float _getUpDuration = 1;

    [Authored]
    private float _magnitudeToGetUp = 1;

    [Authored]
    private float _distanceToGround = 2;

    [Authored]
    private LayerMask _groundLayers;

    [Authored]
    private MinMaxFloat _entryForce;

    [Authored]
    private float _entryForceDuration;

    [Authored]
    private bool _isPushAfterHit = true;

    [Authored]
    private List<CharacterPartEntity> _parts = [];

    [Authored]
    private int _forceIterationsCount = 1;

    [Authored]
    private Curve _forceCurve = Curve.One;

    [Authored]
    private bool _isActive;
    private bool _isRagdoll = true;
    private bool _isCollideGround;
    private Routine? _getUpRoutine;
    private RagdollState _state;
    private float _currentForce;

    public event Action<GetUpState>? OnGetUpEvent;
    public event Action? OnPrepareGetUpEvent;

    /// <summary>Whenever the state becomes <see cref="RagdollState.Fall"/>.</summary>
    public event Action? OnFall;

    /// <summary>Just before a hit makes the body limp.</summary>
    public event Action? OnFallEvent;
    public event Action? OnLiesEvent;

    public RigidBody Hips => _hips;
    public int ForceIterationCount => _forceIterationsCount;
    public Curve ForceCurve => _forceCurve;
    public RagdollState State => _state;

    public bool IsRagdoll
    {
        get => _isRagdoll;
        set
        {
            if (_isRagdoll == value)
                return;

            _isRagdoll = value;
            _character.AnimatorControllerBase.SwitchActivity(!value);
            foreach (var part in _parts)
                part.Rigidbody?.FrozenAxes = value ? FrozenAxes.None : FrozenAxes.All;
            if (!value)
                _state = RagdollState.Puppet;
        }
    }

    public override void Validate()
    {
        _character ??= GetComponentInParent<HumanoidBase>()!;
        if (_parts.Count > 0)
            return;

        var skeleton = _character?.GetComponentInChildren<Animator>();
        foreach (var body in skeleton?.GetComponentsInChildren<RigidBody>() ?? [])
            _parts.Add(new(body, body.GetComponent<Collider>()));
    }

    public void Initialize() => IsRagdoll = false;

    /// <summary>
    /// Leaves a limp body that no longer falls, lies or gets up. A body already limp is not held in the animated
    /// pose on the way, which would stop it dead wherever it was flying.
    /// </summary>
    public void Dispose()
    {
        _isActive = false;
        _getUpRoutine?.Stop();
        IsRagdoll = true;
        _state = RagdollState.Puppet;
    }

    public void SwitchableActive(bool isActive)
    {
        _isActive = isActive;
        if (isActive)
            return;

        IsRagdoll = false;
        _getUpRoutine?.Stop();
    }

    public void SwitchFullActivity(bool isActive)
    {
        foreach (var part in _parts)
            part.Rigidbody?.IsKinematic = !isActive;
    }

    public void SetRagdollSettings(RagdollInfo info)
    {
        foreach (var part in _parts)
        {
            part.Rigidbody?.Drag = info.Drag;
            part.Rigidbody?.AngularDrag = info.AngularDrag;
        }
    }

    /// <summary>Leaves a part that has come off to physics, whatever the rest of the body does from now on.</summary>
    public void Release(RigidBody body)
    {
        _parts.RemoveAll(part => part.Rigidbody == body);
        body.FrozenAxes = FrozenAxes.None;
    }

    /// <summary>Makes the body fall, without a push.</summary>
    public void HitRagdoll()
    {
        if (!_isActive)
            return;

        _getUpRoutine?.Stop();
        OnFallEvent?.Invoke();
        IsRagdoll = true;
        Fall();
        _character.SwitchMoveActivity(false);
    }

    /// <summary>Makes the body fall and pushes it over the next frames.</summary>
    public void HitRagdoll(DamageInfo info)
    {
        if (!_isPushAfterHit)
            return;

        HitRagdoll();
        var shape = info.AdditionalDirection;
        var push = (info.ForceDirection * (1 + shape.Z) + Vector3.Up * shape.Y) * info.Force;
        for (var frame = 1; frame <= _forceIterationsCount; frame++)
        {
            var share = _forceCurve.Evaluate((float)frame / _forceIterationsCount);
            info.HitRigidbody?.AfterFrames(
                frame,
                () => info.HitRigidbody.AddImpulse(CalculateAvailableForce(push) * share)
            );
        }
    }

    /// <summary>Pushes close together share one budget, so that a volley does not send a body into orbit.</summary>
    public Vector3 CalculateAvailableForce(Vector3 force)
    {
        var left = MathF.Max(_entryForce.Max - _currentForce, _entryForce.Min);
        var allowed = force.Normalized * Scalar.Clamp(force.Length(), _entryForce.Min, left);
        _currentForce = _entryForce.Clamp(_currentForce + allowed.Length());
        this.After(
            _entryForceDuration,
            () => _currentForce = _entryForce.Clamp(_currentForce - allowed.Length())
        );
        return allowed;
    }

    /// <summary>Finds which side the body lies on, and turns the root to suit that way of getting up.</summary>
    public GetUpState CheckGetUpState()
    {
        var front = _hips.Transform.Forward;
        var state =
            FindGround(front, LyingSideReach, out _) ? GetUpState.Prone
            : FindGround(-front, LyingSideReach, out _) ? GetUpState.Supine
            : GetUpState.None;
        RotateTargetToRootMuscle(state);
        return state;
    }

    public void RotateTargetToRootMuscle(GetUpState state)
    {
        var (root, hips) = (_character.MainTransform, _hips.Transform);
        var facesTheSameWay = Vector3.Dot(root.Forward.SetY(0), hips.Forward.SetY(0)) >= 0;
        if (state == GetUpState.None || state == GetUpState.Supine && facesTheSameWay)
            return;

        var (position, rotation) = (hips.Position, hips.Rotation);
        root.Forward = state == GetUpState.Prone ? hips.Up : -hips.Up;
        root.EulerAngles = new Vector3(0, root.EulerAngles.Y, 0);
        // The body keeps its whole pose, not only the way its hips point up: setting just that would lose
        // their twist, and the body would jump as it starts to get up.
        hips.SetPose(position, rotation);
    }

    // Keeps the root under the falling body, without moving the body.
    protected override void PhysicsUpdate()
    {
        if (!_isActive || !_isRagdoll || !_hips.Exists())
            return;

        var hipsPosition = _hips.Transform.Position;
        _isCollideGround = FindGround(Vector3.Down, _distanceToGround, out var hit);
        _character.MainTransform.Position = _isCollideGround ? hit.Point : hipsPosition;
        _hips.Transform.Position = hipsPosition;
    }

    protected override void Update()
    {
        if (!_isActive || !_hips.Exists())
            return;

        var speed = _hips.Velocity.Length();
        if (_state == RagdollState.Fall && speed < _magnitudeToGetUp && _isCollideGround)
        {
            _state = RagdollState.Lies;
            OnLiesEvent?.Invoke();
            _getUpRoutine?.Stop();
            _getUpRoutine = this.After(_getUpDelay, StartGettingUp);
        }
        else if (_state == RagdollState.Lies && (speed > _magnitudeToGetUp || !_isCollideGround))
        {
            Fall();
            _getUpRoutine?.Stop();
        }
    }

    private void Fall()
    {
        _state = RagdollState.Fall;
        OnFall?.Invoke();
    }

    // Each stage takes over the one handle, so a new fall or a death cancels whichever is pending.
    private void StartGettingUp()
    {
        var side = CheckGetUpState();
        _getUpRoutine = this.AfterFrames(1, () => GetUp(side));
    }

    private void GetUp(GetUpState side)
    {
        OnPrepareGetUpEvent?.Invoke();
        OnGetUpEvent?.Invoke(side);
        _state = RagdollState.GetUp;
        IsRagdoll = false;
        _getUpRoutine = this.After(_getUpDuration, FinishGettingUp);
    }

    private void FinishGettingUp()
    {
        _state = RagdollState.Puppet;
        _character.SwitchMoveActivity(true);
    }

    private bool FindGround(Vector3 direction, float reach, out RayHit hit) =>
        PhysicsWorld.Current.Raycast(
            new Ray(_hips.Transform.Position, direction),
            reach,
            _groundLayers,
            out hit
        );
}
