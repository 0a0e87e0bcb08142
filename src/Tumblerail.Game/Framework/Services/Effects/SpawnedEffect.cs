namespace Tumblerail.Game.Framework.Services;

/// <summary>
/// The handle of one spawned effect. Once the effect has gone back to its pool, where someone else may take
/// it, the handle does nothing more.
/// </summary>
public sealed class SpawnedEffect(ParticleSystem effect, EffectSpawnInfo spawnInfo)
{
    private Routine? _destroyCoroutine;
    private bool _isDestroyed;

    public ParticleSystem Effect { get; } = effect;
    public ParticleContainer? ParticleContainer { get; } = effect.GetComponent<ParticleContainer>();

    private bool IsHeld => !_isDestroyed && Effect.Exists();

    /// <summary>Returns the effect one whole lifetime from now.</summary>
    public void DestroyEffect(bool shouldStopEffect) => DestroyEffect(spawnInfo.LifeTime, shouldStopEffect);

    public void DestroyEffectImmediate(bool shouldStopEffect) => DestroyEffect(-1, shouldStopEffect);

    public void DestroyEffect(float delay, bool shouldStopEffect)
    {
        if (shouldStopEffect && IsHeld)
            Effect.Stop();
        DestroyWithDelay(delay);
    }

    public void DestroyWithDelay(float delay)
    {
        CancelDestroy();
        if (delay <= 0)
            ReturnToPool();
        else if (IsHeld)
            _destroyCoroutine = spawnInfo.IsUnscaled
                ? DelayManager.Instance.ExecuteInTimeUnscaled(delay, ReturnToPool)
                : DelayManager.Instance.ExecuteInTime(delay, ReturnToPool);
    }

    public void CancelDestroy()
    {
        _destroyCoroutine?.Stop();
        _destroyCoroutine = null;
    }

    /// <summary>Frees the effect from the object it was spawned at, at the size of its source.</summary>
    public void SaveEffect(ParticleSystem source)
    {
        if (!IsHeld)
            return;

        Effect.Transform.LocalScale = source.Transform.WorldScale;
        Effect.Transform.SetParent(EffectsManager.Instance.DefaultTransform);
    }

    internal void ReturnToPool()
    {
        CancelDestroy();
        if (!IsHeld)
            return;

        _isDestroyed = true;
        PoolUtils.ReturnToPool(Effect.SceneObject);
    }
}
