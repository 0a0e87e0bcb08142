/*
 * Blows up when hit, touched or set off by another obstacle, with Activate as the common path. The
 * base marks it active, HitNearestObjects sorts what the blast sphere caught by layer and deals
 * with each group in its own way, and the object then destroys itself. Other explosives and
 * damageable objects are hit only after _explodeOtherObjectsDelay, so a row of barrels goes off
 * one after another.
 */
namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>
/// A barrel or bomb. Its blast throws enemies, chips blocks and breaks breakables at once, sets off other
/// explosives a moment later, and spares the player.
/// </summary>
public sealed class ExplodeObject : ObstacleBase, IDamaged
{
    [Authored]
    private DamageInfo _damageInfo;

    [Authored]
    private EffectSpawner? _explodeEffect;

    [Authored]
    private CameraShakeInfo _cameraShakeInfo = CameraShakeInfo.Default;

    [Authored]
    private float _explodeRadius = 3;

    [Authored]
    private float _explodeOtherObjectsDelay = 0.5f;
    private HapticSettings? _hapticSettings;
    private SoundSettings? _soundSettings;

    /// <summary>
    /// The damage record is not read: a hit of any strength sets it off.
    /// </summary>
    public void Damage(DamageInfo info) => Activate();

    public void Kill() { }

    public override void Activate()
    {
        base.Activate();
        _explodeEffect?.Spawn();
        HitNearestObjects(Transform.Position);
        HapticManager.Instance.Impact(_hapticSettings?.ExplodeObjectFeedBack ?? ImpactFeedback.None);
        LevelBase.Current?.CameraController.Shake(_cameraShakeInfo);
        SfxAudioSystem.Instance.Play(_soundSettings?.ExplosionSound);
        // Comes last, because the steps above still use this object's position and settings.
        SceneObject.Destroy();
    }

    protected override void OnStart()
    {
        // The base subscribes to the obstacles that set this one off, so leaving out the call
        // would cut that link.
        base.OnStart();
        _hapticSettings = GameManager.Instance.GetConfig<HapticSettings>();
        _soundSettings = GameManager.Instance.GetConfig<SoundSettings>();
    }

    private void HitNearestObjects(Vector3 center)
    {
        var caught = PhysicsWorld.Current.OverlapSphere(center, _explodeRadius, LayerMask.All);
        var (characters, breakables) = (new List<CharacterBase>(), new List<BreakableObject>());
        var (bombs, damageables) = (new List<ExplodeObject>(), new List<Component>());
        // An object with several colliders on one transform is handled once.
        foreach (var collider in caught.DistinctBy(each => each.Transform))
        {
            switch (collider.LayerName)
            {
                case LayersNames.Character:
                    Keep(characters, collider.GetComponentInParent<CharacterBase>());
                    break;
                case LayersNames.Ragdoll or LayersNames.Voxel:
                    var impulse = (center - collider.Transform.Position) * _damageInfo.VoxelDamage;
                    collider.Body?.ChipBlocks(impulse, collider.ClosestPoint(center));
                    break;
                case LayersNames.Breakable:
                    Keep(breakables, collider.GetComponent<BreakableObject>());
                    break;
                // An obstacle without a body falls through to the default case, where it can still
                // be damaged.
                case LayersNames.Obstacle when collider.Body is { } body:
                    Keep(bombs, body.GetComponent<ExplodeObject>());
                    break;
                default:
                    // Its own collider is left out, so the blast does not damage its source.
                    Keep(
                        damageables,
                        collider.Transform == Transform
                            ? null
                            : collider.GetComponent<IDamaged>() as Component
                    );
                    break;
            }
        }

        foreach (var character in characters.Where(each => each is not Player))
            character.HealthComponent.TryDamage(_damageInfo.BlastOn(character, center));
        breakables.ForEach(breakable => breakable.TriggerBreak());

        // This object is gone by then, so each of the others waits by itself.
        foreach (var target in damageables)
            target.After(
                _explodeOtherObjectsDelay,
                () => ((IDamaged)target).Damage(ChainDamage(target, center))
            );
        // This object may be in the list too, but it is already active, so TryActivate would do
        // nothing.
        foreach (var bomb in bombs)
            bomb.After(_explodeOtherObjectsDelay, bomb.TryActivate);
    }

    /// <summary>
    /// Force serves as both damage and push: with a force of 50 and a target 3 metres away along X,
    /// Damage is 50 and ForceDirection is (50, 0, 0).
    /// </summary>
    private DamageInfo ChainDamage(Component target, Vector3 center) =>
        new()
        {
            DamageType = DamageType.Explosion,
            Damage = _damageInfo.Force,
            ForceDirection = (target.Transform.Position - center).Normalized * _damageInfo.Force,
        };

    /// <summary>
    /// Lookups that find nothing return null; dropping them here lets the loops go without checks.
    /// </summary>
    private static void Keep<T>(List<T> list, T? item)
    {
        if (item is not null)
            list.Add(item);
    }
}
