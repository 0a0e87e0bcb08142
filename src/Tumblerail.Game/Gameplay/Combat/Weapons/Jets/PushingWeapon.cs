namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>A weapon that sprays for as long as the pointer is down, and follows it meanwhile.</summary>
public abstract class PushingWeapon : WeaponBase
{
    [Authored]
    private ParticleSystem _pushingEffect = null!;

    protected override bool IsDragEndedByBlock => true;

    /// <summary>Sounds while it sprays.</summary>
    protected virtual AudioSystemUnit? JetSound => _shootSound;

    /// <summary>Is felt while it sprays.</summary>
    protected abstract LoopImpactInfo? JetFeedback { get; }

    public override void Initialize()
    {
        base.Initialize();
        _pushingEffect.Stop();
    }

    public override void StartDragging()
    {
        base.StartDragging();
        _isShooting = true;
        _pushingEffect.Play();
        Animator?.Play("Fire");
        SfxAudioSystem.Instance.Play(JetSound);
        StartFeeling(JetFeedback);
    }

    public override void StopWeapon()
    {
        _isShooting = false;
        _pushingEffect.Stop();
        SfxAudioSystem.Instance.Stop(JetSound);
        StopFeeling(JetFeedback);
    }

    public override void Hide(bool isForce)
    {
        base.Hide(isForce);
        EndDragging();
    }

    public override void TryShot(Vector3 shotPoint, bool isHit) => Shot(shotPoint);

    protected override void Update()
    {
        if (_isShooting)
            ShootAtPointer();
    }

    /// <summary>What lies under the pointer itself, wherever the shot offset makes the weapon point.</summary>
    protected bool FindTarget(out RayHit hit) =>
        PhysicsWorld.Current.Raycast(PointerRay(), _shotDistance, _hitLayers, out hit);

    protected Ray PointerRay() => _camera.ScreenPointToRay(Pointers.Current.Position);

    /// <summary>Exposes the target, or whatever it is a part of, for this frame.</summary>
    protected void Expose<T>(bool useTimeScaleOnKill)
        where T : WeaponIteractComponent
    {
        if (!FindTarget(out var hit))
            return;

        var effect = hit.Transform.GetComponent<T>() ?? hit.Collider.GetComponentInParent<T>();
        effect?.UseTimeScaleOnKill = useTimeScaleOnKill;
        effect?.Damage(Clock.Current.Delta);
    }
}
