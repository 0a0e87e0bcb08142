namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Runs a <see cref="PuppetController"/> for its enemy's lifetime and hands it the hits that the enemy takes.</summary>
public sealed class PuppetWiring : Component
{
    [Authored]
    private Enemy _enemy = null!;

    [Authored]
    private PuppetController _puppet = null!;

    /// <summary>The share of its grip that a muscle loses in each frame of a push.</summary>
    [Authored]
    private float _unpin = 1;

    /// <summary>Turns a hit's impulse into the continuous force with which a puppet is pushed.</summary>
    [Authored]
    private float _forcePerImpulse = 60;

    public override void Validate()
    {
        _enemy ??= GetComponentInParent<Enemy>()!;
        _puppet ??= GetComponent<PuppetController>()!;
    }

    protected override void OnStart()
    {
        _puppet.Initialize();
        _puppet.SwitchableActive(true);
        _puppet.BalanceBehaviour.GettingUp += () => _enemy.EnemyAnimatorController?.GetUp(GetUpState.Supine);
        _enemy.HealthComponent.OnKill += _puppet.Dispose;
        _enemy.HealthComponent.OnDamaged += PassOn;
        _enemy.Level?.OnLevelFinished += _ => _puppet.SwitchableActive(false);
    }

    private void PassOn(DamageInfo hit)
    {
        if (hit.HitRigidbody?.GetComponent<CollisionEntity>() is { } part)
            _puppet.TryDamage(
                part,
                hit.ForceDirection * hit.Force * _forcePerImpulse,
                hit.HitPoint,
                _unpin,
                canHit: true
            );
    }
}
