/*
 * Takes a projectile from its pool to a hit and back. Initialize arms it, starts its lifetime and
 * casts a first ray; Update casts another each frame, and the contact and trigger callbacks catch
 * what touches it. What they find goes to TryDamage, which chooses the effect by layer, and
 * DestroyBullet decides whether the flight ends. While _isActive is false, rays, contacts and
 * triggers do nothing. Nothing here moves the projectile: a subclass or the rigid body has to.
 */
namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>
/// A pooled projectile. Each frame it looks a little further ahead than it will fly, and what it finds takes
/// the hit in the way that the layer of that thing calls for.
/// </summary>
public class BulletBase : Component, IContactListener, ITriggerListener
{
    private const float FramesLookedAhead = 1.1f;

    [Authored]
    private bool _shouldUseDamageInfo = true;

    [Authored]
    protected DamageInfo _damageInfo;

    /// <summary>Metres a second.</summary>
    [Authored]
    protected float _speed;

    [Authored]
    private float _raycastDistance = 5;

    [Authored]
    private bool _isStaticRaycastDistance;

    /// <summary>Whether a hit ends the flight.</summary>
    [Authored]
    private bool _isDestroy;

    /// <summary>Its life in game seconds; 0 for no limit.</summary>
    [Authored]
    private float _destroyDelay;

    [Authored]
    protected EffectSpawner? _hitEffect;

    [Authored]
    protected LayerMask _hitLayers;

    [Authored]
    private LayerMask _breakFlyLayers;

    [Authored]
    protected CharacterTeam _ignoreTeamCharacter;

    [Authored]
    protected RigidBody? _rigidbody;

    [Authored]
    protected Collider? _collider;

    [Authored]
    private Transform? _root;

    [Authored]
    protected TrailRenderer? _trail;

    [Authored]
    private Component[] _attachedComponents = [];

    [Authored]
    private bool _canDamageDestructiblePart = true;

    [Authored]
    private bool _startActivity = true;

    [Authored]
    private AudioSystemUnit? _hitSound;

    [Authored]
    private ArmorDamageInfo _armorDamageInfo;

    [Authored]
    protected bool _isActive;
    protected bool _isDestroyed;
    protected bool _isWeaponSpawn;
    /// <summary>
    /// Initialize leaves this alone, so it keeps its value from one flight to the next.
    /// </summary>
    protected bool _isRaycasting = true;
    /// <summary>
    /// Characters hit in this flight. A bullet that meets several parts of one body damages it
    /// once; the list is emptied on the return to the pool.
    /// </summary>
    private readonly List<CharacterBase> _hitCharacters = [];
    private Routine? _lifetime;

    public RigidBody? Rigidbody => _rigidbody;

    /// <summary>The model.</summary>
    public Transform? Root => _root;

    /// <summary>Fired by a weapon, not placed in the level.</summary>
    public bool IsWeaponSpawn
    {
        set => _isWeaponSpawn = value;
    }

    /// <summary>The team of whoever fired it.</summary>
    public CharacterTeam Team { get; set; }
    public virtual Vector3 AdditionalForce => Transform.Up;

    /// <summary>Starts a flight. It may hit, and go back to its pool, before this returns: aim it first.</summary>
    public virtual void Initialize()
    {
        SwitchActivity(_startActivity);
        _isDestroyed = false;
        _trail?.Clear();
        if (_destroyDelay != 0)
            _lifetime = StartRoutine(
                DelayManager.DelayedCoroutine(Wait.Seconds(_destroyDelay), DestroyTimerCompleted)
            );
        // Covers a target right at the muzzle, before the first Update.
        TryHit();
    }

    /// <summary>Switches the look-ahead ray.</summary>
    public void SwitchBackgroundActivity(bool isActive) => _isRaycasting = isActive;

    public virtual void SwitchActivity(bool isActive)
    {
        _isActive = isActive;
        foreach (var component in _attachedComponents)
            component.Enabled = isActive;
    }

    /// <summary>Sticks it where it hit.</summary>
    public virtual void AttachBullet(Transform hitTransform, Vector3 hitPoint)
    {
        // Once inactive it finds nothing more, so it cannot go on hitting the body it now hangs
        // on.
        SwitchActivity(false);
        Transform.SetParent(hitTransform);
        Transform.Position = hitPoint;
        _root?.LocalRotation = Quaternion.Identity;
    }

    public void StopDestroy() => _lifetime?.Stop();

    public void DestroyBullet(bool force, bool isHit)
    {
        // Stands before the check below, so a bullet that flies on after a hit still sounds.
        if (isHit)
            SfxAudioSystem.Instance.Play(_hitSound);
        // A flight ends once. Without force, it ends only for bullets whose _isDestroy is set.
        if (_isDestroyed || !(force || _isDestroy))
            return;

        // A timer left running could cut short the object's next flight.
        StopDestroy();
        _isDestroyed = true;
        _hitCharacters.Clear();
        PoolUtils.ReturnToPool(SceneObject);
    }

    /// <summary>Applies a hit and answers whether it counts.</summary>
    public virtual bool TryDamage(Transform hitTransform, Vector3 hitPoint, bool canHit)
    {
        _hitEffect?.Spawn()?.Effect.Transform.Position = hitPoint;
        switch (hitTransform.LayerName)
        {
            // With _shouldUseDamageInfo off, a body falls through to the default case: no damage,
            // and the hit does not count.
            case LayersNames.Character or LayersNames.Ragdoll when _shouldUseDamageInfo:
                // A part without a CollisionEntity counts as hit, though nothing is damaged.
                return !hitTransform.TryGetComponent<CollisionEntity>(out var part)
                    || TryDamageCharacter(part, hitPoint);
            case LayersNames.Voxel:
                ChipBlocks(hitTransform, hitPoint);
                return true;
            case LayersNames.Breakable:
                hitTransform.GetComponent<BreakableObject>()?.TriggerBreak();
                return true;
            case LayersNames.Obstacle:
                hitTransform.GetComponent<ObstacleBase>()?.TryActivate();
                return true;
            case LayersNames.Armor:
                (_armorDamageInfo.DirectionForce, _armorDamageInfo.HitPoint) = (Transform.Forward, hitPoint);
                hitTransform.GetComponent<ArmorComponent>()?.Damage(_armorDamageInfo);
                return true;
            // Damage is passed on if something here takes it, but the hit never counts, so by
            // itself it does not end a flight found by the ray.
            case LayersNames.Default:
                if (hitTransform.GetComponent<DamagedHealth>() is { } forwarder)
                {
                    (_damageInfo.ForceDirection, _damageInfo.HitPoint) = (Transform.Forward, hitPoint);
                    forwarder.Damage(_damageInfo);
                }
                return false;
            default:
                return false;
        }
    }

    public virtual void OnContactEnter(Contact contact)
    {
        if (!_isActive)
            return;

        // A ray that finds something has already applied the hit; using the contact as well would
        // apply a second one. This calls Raycast directly, so it works even with the look-ahead
        // switched off.
        if (!Raycast())
            TryDamage(contact.SceneObject.Transform, contact.Point, canHit: true);
        DestroyBullet(force: false, isHit: true);
    }

    public virtual void OnTriggerEnter(Collider other)
    {
        // Other triggers are mere zones to a bullet and do not stop it.
        if (!_isActive || other.IsTrigger)
            return;

        TryDamage(other.Owner.Transform, other.ClosestPoint(Transform.Position), canHit: true);
        DestroyBullet(force: false, isHit: true);
    }

    protected override void Update() => TryHit();

    /// <summary>Called a frame after a hit that left its character without health.</summary>
    protected virtual void HitCharacter(CharacterBase character) { }

    protected virtual void TryForceRagdoll(Transform hitTransform, Vector3 hitPoint, bool canHit) { }

    protected virtual void DestroyTimerCompleted() => DestroyBullet(force: true, isHit: false);

    protected bool TryHit() => _isRaycasting && Raycast();

    /// <summary>Whether the look-ahead ray found anything.</summary>
    protected bool Raycast()
    {
        // At speed 50 and a frame of 0.02 seconds, the bullet flies 1 metre and the ray reaches
        // 1.1, so the rays of successive frames overlap and leave no gap. A static distance
        // ignores speed and frame time.
        var reach = _isStaticRaycastDistance
            ? _raycastDistance
            : _speed * Clock.Current.Delta * FramesLookedAhead;
        var ray = new Ray(Transform.Position, Transform.Forward);
        if (!_isActive || !PhysicsWorld.Current.Raycast(ray, reach, _hitLayers, out var hit))
            return false;

        var target = hit.Transform;
        // A hit that does not count, such as one on a teammate, leaves the bullet flying.
        if (TryDamage(target, hit.Point, canHit: target.IsOnLayer(LayersNames.Ragdoll)))
            DestroyBullet(force: false, isHit: true);
        // These layers stop the bullet even when the hit did not count or _isDestroy is off.
        if (_breakFlyLayers.Contains(target.SceneObject.Layer))
        {
            SwitchActivity(false);
            DestroyBullet(force: true, isHit: true);
        }
        // True for whatever the ray found, counted or not; OnContactEnter relies on this to skip
        // its own hit.
        return true;
    }

    protected void FlyStraight() => Transform.Position += Transform.Forward * (_speed * Clock.Current.Delta);

    private bool TryDamageCharacter(CollisionEntity part, Vector3 hitPoint)
    {
        var character = part.Character;
        // Spares ignored teams and characters this flight has already hit.
        if (_ignoreTeamCharacter.HasFlag(character.Team) || _hitCharacters.Contains(character))
            return false;

        // The hit data is filled in before TryDamage, because the health component receives it
        // whole and the kill reaction may read the hit point from it.
        _hitCharacters.Add(character);
        (_damageInfo.ForceDirection, _damageInfo.HitPoint) = (Transform.Forward, hitPoint);
        _damageInfo.HitRigidbody = part.NearestRigidbody(hitPoint);
        if (_canDamageDestructiblePart)
            ChipBlocks(part, hitPoint);
        character.HealthComponent.TryDamage(_damageInfo);
        // Scheduled on the character, not on the bullet, which may be back in its pool by the next
        // frame.
        character.AfterFrames(1, () => NoticeDeath(character));
        return true;
    }

    private void NoticeDeath(CharacterBase character)
    {
        // The bullet may have been destroyed during that frame. A character that was dead before
        // the hit passes this test too.
        if (this.Exists() && !character.IsAlive)
            HitCharacter(character);
    }

    /// <summary>
    /// The vector carries both direction and strength: voxel damage 2 along (0, 0, 1) gives (0, 0,
    /// 2).
    /// </summary>
    private void ChipBlocks(Component target, Vector3 hitPoint) =>
        target.ChipBlocks(Transform.Forward * _damageInfo.VoxelDamage, hitPoint);
}
