/*
 * Counts the hits on a piece of armour and, at the last one, detaches it, tells listeners and
 * either breaks it or sets it loose, with a push if wanted. OnStart fills the counter; until then
 * it is 0 and Damage does nothing. The last hit brings it back to 0, so the armour comes off only
 * once.
 */
namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>A projectile's hit on armour. The projectile fills in the direction and the point.</summary>
[Authored]
public record struct ArmorDamageInfo
{
    public float PuppetForce { get; set; }
    public float ArmorForce { get; set; }
    public Vector3 AdditionalDirectionForce { get; set; }
    public Vector3 DirectionForce { get; set; }
    public Vector3 HitPoint { get; set; }
}

/// <summary>A shield or helmet that takes a number of hits, whatever their strength, then breaks or flies off.</summary>
public sealed class ArmorComponent : Component
{
    [Authored]
    private BreakableObject? _breakable;

    [Authored]
    private RigidBody _armorRigidbody = null!;

    [Authored]
    private CollisionEntity? _collisionEntity;

    [Authored]
    private int _startHealth = 1;

    [Authored]
    private bool _useForceArmor = true;

    private int _currentHealth;

    public event Action? OnArmorDestroy;

    public override void Validate() => _armorRigidbody ??= GetComponent<RigidBody>()!;

    public void Damage(ArmorDamageInfo info)
    {
        if (_currentHealth == 0)
            return;
        // Compares the count from before the decrease: with 2 health, the first hit leaves 1 and
        // returns, the second leaves 0 and goes on.
        if (_currentHealth-- != 1)
            return;

        Transform.SetParent(LevelBase.Current?.SpawnObjectsRoot);
        OnArmorDestroy?.Invoke();
        if (_breakable is not null)
        {
            _breakable.TriggerBreak();
            return;
        }

        _armorRigidbody.FrozenAxes = FrozenAxes.None;
        if (!_useForceArmor)
            return;

        // Only the direction of the sum counts: (0, 0, 1) plus (0, 1, 0) with a force of 10 gives
        // about (0, 7.1, 7.1).
        var push = (info.DirectionForce + info.AdditionalDirectionForce).Normalized * info.ArmorForce;
        this.AfterFrames(1, () => _armorRigidbody.AddForce(push));
    }

    protected override void OnStart() => _currentHealth = _startHealth;
}
