/*
 * Holds the settings of one effect and prepares its pool on creation, so that the pool is set up
 * before the first spawn.
 */
namespace Tumblerail.Game.Framework.Services;

/// <summary>A place at which an effect is spawned, through <see cref="EffectsUtils"/>.</summary>
public sealed class EffectSpawner : Component
{
    [Authored]
    public EffectSpawnInfo Info { get; set; } = new();

    [Authored]
    private PoolInitializeInfo poolInitializeInfo = PoolInitializeInfo.Default;

    public void Preload(bool isForce)
    {
        poolInitializeInfo.PoolObject = Info.SourceEffect?.SceneObject;
        PoolUtils.Initialize(poolInitializeInfo, isForce);
    }

    protected override void OnCreated()
    {
        if (Info.SourceEffect is not { } source)
            return;

        // A source with a parent is placed in the scene as a template, so it is hidden.
        if (source.Transform.Parent is not null)
            source.SceneObject.SetActive(false);
        Preload(isForce: false);
    }
}
