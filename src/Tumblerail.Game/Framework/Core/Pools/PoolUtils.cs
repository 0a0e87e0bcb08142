namespace Tumblerail.Game.Framework.Core;

/// <summary>How many copies of a template to make ahead of need.</summary>
[Authored]
public struct PoolInitializeInfo
{
    public bool ShouldInitializeFromPool;
    public int PoolInitializeCount;

    /// <summary>Skips the filling when the pool holds copies already.</summary>
    public bool InitializeWhenEmpty;
    public SceneObject? PoolObject;

    public static PoolInitializeInfo Default =>
        new() { PoolInitializeCount = 10, InitializeWhenEmpty = true };
}

/// <summary>Shortcuts to the <see cref="PoolManager"/>.</summary>
public static class PoolUtils
{
    public static SceneObject GetFromPool(SceneObject template) => PoolManager.Instance.GetFromPool(template);

    public static void ReturnToPool(SceneObject returned) => PoolManager.Instance.ReturnToPool(returned);

    public static void Initialize(PoolInitializeInfo info, bool isForce)
    {
        if ((isForce || info.ShouldInitializeFromPool) && info.PoolObject is { } template)
            PoolManager.Instance.InitializePoolForObject(
                template,
                info.PoolInitializeCount,
                info.InitializeWhenEmpty
            );
    }
}
