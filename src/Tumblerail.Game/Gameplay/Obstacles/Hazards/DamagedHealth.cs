namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>A weak spot: any hit on it kills its character outright.</summary>
public sealed class DamagedHealth : Component, IDamaged
{
    [Authored]
    private HealthComponent _healthComponent = null!;

    public void Damage(DamageInfo info) =>
        _healthComponent.ForceKill(info.Force, Transform.Position, info.DamageType, useTimeScaleOnKill: true);

    public void Kill() { }
}
