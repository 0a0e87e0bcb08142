namespace Tumblerail.Game.Framework.Services;

/// <summary>Which particle effect to spawn, where it stays and when it goes back to its pool.</summary>
[Authored]
public sealed class EffectSpawnInfo
{
    public ParticleSystem? SourceEffect;

    /// <summary>Stays under the object it was spawned at; otherwise it is left behind in the level.</summary>
    public bool UseSourceTransform = true;
    public bool ShouldAutoDestroy = true;

    /// <summary>Seconds until it is returned.</summary>
    public float LifeTime = 5;

    /// <summary>Counts the <see cref="LifeTime"/> in real seconds.</summary>
    public bool IsUnscaled;
}
