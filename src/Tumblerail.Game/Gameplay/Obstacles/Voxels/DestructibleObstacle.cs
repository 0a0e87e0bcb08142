namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>A voxel body: sets its parts up, has their marked blocks destroyed and tells of every hit on them.</summary>
public sealed class DestructibleObstacle : Component, IFullInititable
{
    private readonly List<DestructibleObstaclePart> _damagedParts = [];

    [Authored]
    private List<DestructibleObstaclePart> _parts = [];

    [Authored]
    private bool _isIgnoreCollisionParts = true;

    public event Action<DestructibleObstaclePart, Vector3>? OnGetDamage;

    /// <summary>A body that lists no parts has all those below it.</summary>
    public override void Validate()
    {
        if (_parts.Count == 0)
            _parts = GetComponentsInChildren<DestructibleObstaclePart>();
    }

    public void Initialize()
    {
        foreach (var part in _parts)
        {
            part.Initialize();
            if (_isIgnoreCollisionParts)
                part.IgnoreCollision(_parts);
            part.OnConnectionLost += OnPartLost;
            part.OnDamaged += OnPartDamaged;
        }
    }

    public void Dispose()
    {
        foreach (var part in _parts)
        {
            part.OnConnectionLost -= OnPartLost;
            part.OnDamaged -= OnPartDamaged;
            part.Dispose();
        }
        Enabled = false;
    }

    public void ApplyStorageInfo(BlockSkinInfo? skin) => _parts.ForEach(part => part.ApplyStorageInfo(skin));

    public DestructibleObstaclePart? GetDestructiblePart(int id) => _parts.Find(part => part.Id == id);

    /// <summary>A blocked body ignores every hit.</summary>
    public void SetBlock(bool isBlock) => _parts.ForEach(part => part.IsBlock = isBlock);

    protected override void Update()
    {
        // Collected first: a batch can break parts off, which takes them out of the list.
        _damagedParts.Clear();
        foreach (var part in _parts)
            if (part.WasDamaged && part.Exists())
                _damagedParts.Add(part);
        foreach (var part in _damagedParts)
            part.VoxelPart.TryDestroyMarkedBlocks();
    }

    private void OnPartLost(DestructibleObstaclePart part)
    {
        part.OnConnectionLost -= OnPartLost;
        if (part.IsDisposeAfterBreak)
            _parts.Remove(part);
    }

    private void OnPartDamaged(DestructibleObstaclePart part, Vector3 point) =>
        OnGetDamage?.Invoke(part, point);
}
