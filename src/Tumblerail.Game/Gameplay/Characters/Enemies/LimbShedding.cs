namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>
/// Turns a limb that breaks off an enemy into mere debris, and ends an enemy of whom too little is left to
/// run or to be hit.
/// </summary>
public sealed class LimbShedding : Component
{
    [Authored]
    private Enemy _enemy = null!;

    /// <summary>It dies when any of these has lost its blocks.</summary>
    [Authored]
    private List<DestructibleObstaclePart> _vitalParts = [];

    /// <summary>It dies when all of these have come off.</summary>
    [Authored]
    private List<DestructibleObstaclePart> _feet = [];

    public override void Validate() => _enemy ??= GetComponent<Enemy>()!;

    protected override void OnStart()
    {
        foreach (var part in GetComponentsInChildren<DestructibleObstaclePart>())
            part.OnConnectionLost += Shed;
        foreach (var part in _vitalParts)
            part.VoxelPart.OnBreak += Die;
    }

    private void Shed(DestructibleObstaclePart limb)
    {
        _enemy.AnimatorControllerBase.Animator?.Release(limb.Transform);
        if (limb.RigidBody is { } body)
            _enemy.RagdollController?.Release(body);

        // What happens to it from now on no longer happens to the enemy.
        limb.GetComponent<CollisionEntity>()?.Enabled = false;
        limb.SceneObject.Layer = limb.VoxelPart.SceneObject.Layer = LayerUtills.GetLayer(LayersNames.Debris);
        if (_feet.Contains(limb) && _feet.TrueForAll(foot => foot.IsBroken))
            Die();
    }

    private void Die() => _enemy.HealthComponent.Kill();
}
