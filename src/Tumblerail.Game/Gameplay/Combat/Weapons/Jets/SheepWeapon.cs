/*
 * Exposes the character under the pointer at each shot, and takes time off every listed target
 * whenever the level reports a killed enemy.
 */
namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>Turns characters into sheep, and the faster the more of them have died in the level.</summary>
public sealed class SheepWeapon : PushingWeapon
{
    /// <summary>Seconds that each death takes off every target's exposure.</summary>
    [Authored]
    private float _timeDicrease;
    /// <summary>
    /// Filled once in Initialize, so it covers just the characters that the level lists at that
    /// moment.
    /// </summary>
    private readonly List<SheepnessComponent> _enemySheepnessComponents = [];

    protected override LoopImpactInfo? JetFeedback => _hapticSettings?.UnicornShootingFeedBack;

    public override void Initialize()
    {
        base.Initialize();
        Level.OnEnemyKilled += OnKilledEnemy;
        foreach (var character in Level.Characters)
            if (character.MainTransform.TryGetComponent<SheepnessComponent>(out var sheepness))
                _enemySheepnessComponents.Add(sheepness);
    }

    public override void Dispose()
    {
        base.Dispose();
        // Without this the level would go on calling a disposed weapon and keep it in memory.
        Level.OnEnemyKilled -= OnKilledEnemy;
    }

    public override void TryShot(Vector3 shotPoint, bool isHit)
    {
        base.TryShot(shotPoint, isHit);
        if (FindTarget(out var hit) && hit.Transform.IsOnLayer(LayersNames.Character))
            hit.Transform.GetComponent<SheepnessComponent>()?.Damage(Clock.Current.Delta);
    }

    private void OnKilledEnemy(CharacterBase character)
    {
        // With a _timeDicrease of 0.2, three deaths take 0.6 s in all off each component.
        foreach (var sheepness in _enemySheepnessComponents)
            sheepness.DicreaseTimer(_timeDicrease);
    }
}
