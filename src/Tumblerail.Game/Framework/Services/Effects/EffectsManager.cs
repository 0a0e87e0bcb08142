namespace Tumblerail.Game.Framework.Services;

/// <summary>Spawns particle effects from their pools.</summary>
public sealed class EffectsManager : Singleton<EffectsManager>
{
    /// <summary>Where effects that are left behind go: into the level, when there is one.</summary>
    public Transform DefaultTransform =>
        GameContainer.Instance.DefaultSpawnObjectsRoot is { IsDestroyed: false } root
            ? root
            : PoolManager.Instance.Transform;

    public static void DestroyPermanently(SpawnedEffect? effect) => effect?.ReturnToPool();

    /// <summary>A source that is placed in the scene spawns in its own place, not at <paramref name="spawnTransform"/>.</summary>
    public SpawnedEffect? PlayEffect(EffectSpawnInfo info, Transform spawnTransform)
    {
        var source = info.SourceEffect;
        if (!source.Exists())
        {
            Log.Warning("Can't find effect");
            return null;
        }

        var sourceParent = source.Transform.Parent;
        var place = sourceParent is null ? spawnTransform : source.Transform;
        var effect = PoolManager.Instance.GetFromPool(
            source,
            place.Position,
            place.Rotation,
            sourceParent ?? spawnTransform
        );

        var spawned = new SpawnedEffect(effect, info);
        if (!info.UseSourceTransform)
            spawned.SaveEffect(source);
        effect.Play();
        if (info.ShouldAutoDestroy)
            spawned.DestroyEffect(shouldStopEffect: false);
        return spawned;
    }

    public void DestroyEffect(SpawnedEffect effect) => effect.ReturnToPool();
}

/// <summary>Shortcuts to the <see cref="EffectsManager"/>.</summary>
public static class EffectsUtils
{
    public static SpawnedEffect? Spawn(this EffectSpawner spawner) => Spawn(spawner.Info, spawner.Transform);

    public static SpawnedEffect? Spawn(EffectSpawnInfo info, Transform spawnTransform) =>
        EffectsManager.Instance.PlayEffect(info, spawnTransform);
}
