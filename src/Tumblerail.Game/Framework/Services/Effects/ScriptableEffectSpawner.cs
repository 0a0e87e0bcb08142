/*
 * Spawns its effect at a given pose, under the given parent or else the manager's default root.
 */
namespace Tumblerail.Game.Framework.Services;

/// <summary>An effect that can be spawned anywhere.</summary>
public sealed class ScriptableEffectSpawner : ConfigurationAsset
{
    [Authored]
    public EffectSpawnInfo SpawnInfo { get; } = new();

    public SpawnedEffect? Spawn(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (SpawnInfo.SourceEffect is null)
            return null;

        var spawned = EffectsUtils.Spawn(
            SpawnInfo,
            parent.Exists() ? parent : EffectsManager.Instance.DefaultTransform
        );
        // Spawning places the effect at its parent or source, so the requested pose is applied
        // afterwards.
        spawned?.Effect.Transform.SetPose(position, rotation);
        return spawned;
    }
}
