namespace Tumblerail.Game.Ui;

/// <summary>Where the pieces of a reward start, and how many there are.</summary>
[Authored]
public struct CurrencyAnimationSpawnInfo
{
    /// <summary>A world position, unless <see cref="IsAnchoredPosition"/>.</summary>
    public Vector3 SpawnPosition;
    public bool IsAnchoredPosition;
    public bool ShouldOverrideSpawnCount;
    public int OverridenSpawnCount;
    public bool ShouldBlockUi;
    public bool ShouldUseSpawnZPosition;

    internal readonly void Place(Transform spawned)
    {
        if (IsAnchoredPosition && spawned.TryGetComponent<Widget>(out var rect))
            rect.AnchoredPosition = SpawnPosition.XY;
        else if (IsAnchoredPosition)
            spawned.LocalPosition = SpawnPosition;
        else
            spawned.Position = SpawnPosition;

        if (!ShouldUseSpawnZPosition)
            spawned.LocalPosition = spawned.LocalPosition with { Z = 0 };
    }
}
