namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>
/// Ties a balloon to the body it hits, lifts the body and blows it up. An arrow that has hit something has used
/// up its parts and never goes back to a pool; one that flew its life through goes back.
/// </summary>
public sealed class Arrow : BulletBase
{
    private const float ShortestRope = 0.01f;

    [Authored]
    private ExplodeObject _bomb = null!;

    [Authored]
    private SceneObject _arrowModel = null!;

    /// <summary>Ties the arrow to the body.</summary>
    [Authored]
    private Joint _joint = null!;

    [Authored]
    private RopeRenderer _ropeSkinnedMeshRenderer = null!;

    [Authored]
    private Joint _ballJoint = null!;

    [Authored]
    private Joint _ropeDownJoint = null!;

    [Authored]
    private RigidBody _ropeDownRigidbody = null!;

    [Authored]
    private SceneObject _ropeRoot = null!;

    [Authored]
    private RigidBody _ball = null!;

    [Authored]
    private Vector3 _ballScale = Vector3.One;

    [Authored]
    private float _scaleDuration = 0.75f;

    [Authored]
    private float _ropeLenght;

    /// <summary>The balloon's lift while the rope pays out.</summary>
    [Authored]
    private float _freeForce;

    /// <summary>Its lift once the body hangs.</summary>
    [Authored]
    private float _force;

    /// <summary>Game seconds from the hit to the blast.</summary>
    [Authored]
    private float _flightDuration;

    [Authored]
    private float _pickupDelay;

    [Authored]
    private EffectSpawner? _killEffectSpawner;
    private bool _isHung;
    private bool _isHit;

    public override void Initialize()
    {
        // Before the base, whose first ray may already find a body and bring out the balloon.
        _ropeSkinnedMeshRenderer.Enabled = false;
        _ropeRoot.SetActive(false);
        base.Initialize();
    }

    public override bool TryDamage(Transform hitTransform, Vector3 hitPoint, bool canHit)
    {
        var counts = base.TryDamage(hitTransform, hitPoint, canHit: false);
        if (!_isActive)
            return false;

        SwitchActivity(false);
        SwitchBackgroundActivity(false);
        if (
            hitTransform.IsOnLayer(LayersNames.Ragdoll)
            && hitTransform.TryGetComponent<CollisionEntity>(out var part)
        )
        {
            Hang(part, hitPoint);
            return true;
        }

        Enabled = false;
        _rigidbody?.IsKinematic = true;
        _collider?.Enabled = false;
        Transform.Position = hitPoint;
        if (hitTransform.LayerName is LayersNames.Breakable or LayersNames.Obstacle)
        {
            Detonate();
            return true;
        }

        _bomb.SceneObject.SetActive(false);
        return counts;
    }

    public override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (other.IsOnLayer(LayersNames.Breakable))
            Detonate();
    }

    protected override void Update()
    {
        TryHit();
        if (_isActive && !_isHit)
            FlyStraight();
    }

    protected override void PhysicsUpdate()
    {
        if (_isHit)
            _ball.AddForce(Vector3.Up * (_isHung ? _force : _freeForce));
    }

    // A stuck arrow has its own steps off and its bomb put away: from the pool it would hang at the muzzle.
    protected override void DestroyTimerCompleted()
    {
        if (Enabled)
            base.DestroyTimerCompleted();
        else
            SceneObject.Destroy();
    }

    private void Hang(CollisionEntity part, Vector3 hitPoint)
    {
        StopDestroy();
        _isHit = true;
        Transform.Position = hitPoint;
        Root?.LocalPosition = Vector3.Zero;
        _rigidbody?.IsKinematic = false;
        _rigidbody?.FrozenAxes = FrozenAxes.Rotation;
        _rigidbody?.Stop();
        _joint.ConnectedBody = part.Rigidbody;
        _joint.Enabled = true;
        LetOutBalloon(hitPoint);

        // The push of the hit must not throw the arrow about.
        this.AfterFrames(1, () => _rigidbody?.Stop());
        this.AfterFrames(2, () => _rigidbody?.Stop());
        this.After(_pickupDelay, () => _isHung = true);
        this.After(_flightDuration, () => Blast(part));
    }

    private void LetOutBalloon(Vector3 from)
    {
        _ropeDownRigidbody.Transform.SetPose(from, Quaternion.Identity);
        _ball.Transform.SetPose(from, Quaternion.Identity);
        _ropeRoot.SetActive(true);
        _ropeSkinnedMeshRenderer.Enabled = true;
        _ropeDownJoint.ConnectedBody = _rigidbody;
        _ballJoint.ConnectedBody = _ropeDownRigidbody;
        _ropeDownRigidbody.Stop();
        _ball.Velocity = Vector3.Up * _freeForce;
        _ball.Transform.TweenScale(_ballScale, _scaleDuration).Eased(Ease.Linear);
        Tween
            .Between(
                ShortestRope,
                _ropeLenght,
                _pickupDelay,
                length => _ballJoint.ConnectedAnchor = Vector3.Up * length
            )
            .Targeting(this);
    }

    private void Blast(CollisionEntity part)
    {
        Detonate();
        // Of several arrows in one body, only the first finds anything to burst.
        if (part.Exists() && part.IsActiveAndEnabled)
            Burst(part.Character);
        SceneObject.Destroy();
    }

    private void Burst(CharacterBase character)
    {
        character.HideCharacter();
        if (character.IsAlive)
            return;

        _killEffectSpawner?.Info.SourceEffect = character.ColorInfo.KillExplosionParticle;
        _killEffectSpawner?.Spawn();
        character.Level.PlaySplatEffect(character.ColorInfo.CameraSplatParticle);
    }

    private void Detonate()
    {
        _bomb.TryActivate();
        _arrowModel.SetActive(false);
    }
}
