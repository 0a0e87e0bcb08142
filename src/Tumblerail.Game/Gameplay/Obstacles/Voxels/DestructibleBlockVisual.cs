/*
 * Keeps one block's state and its links to the blocks it touches. Call Setup, then AddNeighbour
 * for each link, then Initialize, which hides a block with six neighbours or more and lets it
 * listen for their loss. VoxelPart destroys a batch by disposing its blocks first and calling
 * Damage on them afterwards, so that only surviving hidden blocks react and come into view.
 */
namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>One live block. While neighbours enclose it, it is left out of its part's mesh.</summary>
public sealed class DestructibleBlockVisual : IFullInititable
{
    public const int NeighborsToHide = 6;
    public const int NeighborsToShow = 5;

    private readonly List<DestructibleBlockVisual> _neighbours = new(NeighborsToHide);
    private DestructibleBlockSpawnInfo _info = null!;
    private Action<DestructibleBlockVisual>? _neighbourHandler;

    public event Action<DestructibleBlockVisual>? OnDamagedEvent;

    public int Id => _info.Id;
    public Vector3 LocalPosition => _info.Position;
    public Quaternion LocalRotation => _info.Rotation;
    public Mesh? Mesh => _info.Mesh;
    public Color Color => _info.Color;
    public Color InnerColor => _info.InnerColor ?? _info.Color;
    public IReadOnlyList<DestructibleBlockVisual> Neighbours => _neighbours;

    /// <summary>None after disposal.</summary>
    public List<int>? NeighborsIds { get; private set; }

    /// <summary>Whether it is drawn.</summary>
    public bool IsActive { get; private set; }
    public bool IsDamaged { get; private set; }
    public bool IsOnQueueToDestroy { get; set; }
    public bool IsDisposed => NeighborsIds is null;

    /// <summary>The sides that touched a neighbour when the part was built.</summary>
    internal BlockSides InnerSides { get; private set; }

    public void Setup(DestructibleBlockSpawnInfo info)
    {
        (_info, NeighborsIds) = (info, info.Neighbours);
        (IsActive, IsDamaged, InnerSides) = (true, false, BlockSides.None);
        _neighbours.Clear();
    }

    public void AddNeighbour(DestructibleBlockVisual neighbour)
    {
        _neighbours.Add(neighbour);
        // Not undone when the neighbour goes, so a side laid bare later is drawn in InnerColor.
        InnerSides |= SideToward(neighbour);
    }

    public void Initialize()
    {
        IsActive = _neighbours.Count < NeighborsToHide;
        // A visible block does not listen, so its list keeps neighbours that are gone. VoxelPart
        // therefore asks IsDisposed when it hides faces.
        if (IsActive)
            return;

        _neighbourHandler = OnNeighbourDamaged;
        foreach (var neighbour in _neighbours)
            neighbour.OnDamagedEvent += _neighbourHandler;
    }

    public void Damage()
    {
        if (IsDamaged)
            return;

        IsDamaged = true;
        OnDamagedEvent?.Invoke(this);
    }

    public void SwitchVisualActivity(bool isActive) => IsActive = isActive;

    /// <summary>Keeps its own subscribers: a destroyed block is disposed first and damaged afterwards.</summary>
    public void Dispose()
    {
        // Stops this block from reacting to others of its batch. For a block that was visible from
        // the start the handler is null, and removing null does nothing.
        foreach (var neighbour in _neighbours)
            neighbour.OnDamagedEvent -= _neighbourHandler;
        _neighbours.Clear();
        NeighborsIds = null;
        // Clearing IsDamaged lets the Damage call that follows get past its guard and reach the
        // subscribers.
        IsActive = IsOnQueueToDestroy = IsDamaged = false;
    }

    internal BlockSides SideToward(DestructibleBlockVisual neighbour) =>
        BlockMeshes.SideFacing(neighbour.LocalPosition - LocalPosition);

    private void OnNeighbourDamaged(DestructibleBlockVisual neighbour)
    {
        // Safe to do while the event is being raised, since a running invocation keeps its own
        // list of handlers.
        neighbour.OnDamagedEvent -= _neighbourHandler;
        _neighbours.Remove(neighbour);
        // The count falls by one each call. A block with six neighbours appears at five, does
        // nothing from four to one, and at zero raises its own damage event.
        if (_neighbours.Count == 0)
            Damage();
        else if (_neighbours.Count == NeighborsToShow)
            IsActive = true;
    }
}
