/*
 * Slows the character to the share of exposure left. At completion it takes a sheep from the pool,
 * starts it, and kills and hides the character without waiting for the base's kill delay.
 */
namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>A character slows to a stop, and then a sheep stands in its place.</summary>
public sealed class SheepnessComponent : WeaponIteractComponent
{
    [Authored]
    private SheepController _sheepPrefab = null!;

    public override void Damage(float time)
    {
        base.Damage(time);
        SlowCharacterTo(Progress);
    }

    protected override void DamageFinished()
    {
        // This also schedules the base's Kill, whose sound and effect follow after the delay.
        base.DamageFinished();
        PoolManager
            .Instance.GetFromPool(
                _sheepPrefab,
                Transform.Position,
                Transform.Rotation,
                LevelBase.Current?.SpawnObjectsRoot
            )
            .Initialize();
        Character?.HealthComponent.Kill(DamageType.Default, useTimeScaleOnKill: false);
        Character?.HideCharacter();
    }
}
