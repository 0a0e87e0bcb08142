namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Lets a limb that breaks off an enemy go, so that it keeps the pose it came off in and falls from there.</summary>
public sealed class LimbShedding : Component
{
    [Authored]
    private Enemy _enemy = null!;

    public override void Validate() => _enemy ??= GetComponent<Enemy>()!;

    protected override void OnStart()
    {
        foreach (var part in GetComponentsInChildren<DestructibleObstaclePart>())
            part.OnConnectionLost += Shed;
    }

    // Neither the animation nor the body's stance may hold it any more: the one would go on placing it as if it
    // still hung on the body, now under the level's root, and the other keeps a waiting enemy's limbs still.
    private void Shed(DestructibleObstaclePart limb)
    {
        _enemy.AnimatorControllerBase.Animator?.Release(limb.Transform);
        if (limb.RigidBody is { } body)
            _enemy.RagdollController?.Release(body);
    }
}
