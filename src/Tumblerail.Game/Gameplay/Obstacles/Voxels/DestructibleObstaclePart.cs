namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>A part that another hangs on.</summary>
[Authored]
public sealed class ConnectedDestructiblePart
{
    public DestructibleObstaclePart Part { get; init; } = null!;
    public Joint? ConnectedJoint { get; init; }
    public RigidBody? RigidBody { get; init; }
}

/// <summary>
/// One rigid part of a voxel body. It passes hits on to its blocks, and breaks off when one is strong enough,
/// when too few blocks are left, when a joint snaps or when what it hangs on has broken off.
/// </summary>
public sealed class DestructibleObstaclePart
    : Component,
        IFullInititable,
        IContactListener,
        IJointBreakListener
{
    /// <summary>The layers whose touch does damage while the part is attached.</summary>
    [Authored]
    private LayerMask _defaultLayerMask;

    /// <summary>The layers whose touch does damage once it has broken off.</summary>
    [Authored]
    private LayerMask _brokenLayerMask;

    [Authored]
    private bool _canDamage = true;

    [Authored]
    private float _afterDisconnectForce = 2;

    /// <summary>A stronger impulse than this breaks the part off whole.</summary>
    [Authored]
    private float _forceForBreak = 2000;

    [Authored]
    private bool _isTurnOffObjectAfterBroke;

    [Authored]
    private bool _forceAfterBreak = true;

    /// <summary>Otherwise the loss of the first connected part is enough.</summary>
    [Authored]
    private bool _isBreakAfterBreakAllConnections = true;

    private int _disconnectedPartsCount;
    private LayerMask _collisionMask;
    private Vector3 _connectedDirection;
    private Vector3 _lastImpulse;

    /// <summary>Raised when this part breaks off.</summary>
    public event Action<DestructibleObstaclePart>? OnConnectionLost;

    /// <summary>Raised with the point of each hit that the blocks accept.</summary>
    public event Action<DestructibleObstaclePart, Vector3>? OnDamaged;

    [Authored]
    public int Id { get; private set; }

    [Authored]
    public RigidBody? RigidBody { get; private set; }

    [Authored]
    public VoxelPart VoxelPart { get; private set; } = null!;

    [Authored]
    public Joint[] Joints { get; private set; } = [];

    [Authored]
    public bool CanBrake { get; private set; } = true;

    /// <summary>The parts that this one hangs on.</summary>
    [Authored]
    public List<ConnectedDestructiblePart> ConnectedParts { get; private set; } = [];

    /// <summary>Otherwise its blocks can still be chipped off after it has broken off.</summary>
    [Authored]
    public bool IsDisposeAfterBreak { get; private set; } = true;

    public bool WasDamaged { get; private set; }
    public bool IsBroken { get; private set; }

    /// <summary>While set, every hit is ignored.</summary>
    public bool IsBlock { get; set; }

    public override void Validate() => VoxelPart ??= GetComponentInChildren<VoxelPart>()!;

    public void Initialize()
    {
        _collisionMask = _defaultLayerMask;
        WasDamaged = false;
        VoxelPart.Id = Id;
        VoxelPart.Initialize();
        VoxelPart.OnBreak += BreakPart;
        foreach (var connected in ConnectedParts)
            connected.Part.OnConnectionLost += OnConnectedPartLost;
        if (ConnectedParts is [var first, ..])
            _connectedDirection = Transform.Position - first.Part.Transform.Position;
    }

    public void Dispose()
    {
        VoxelPart.Dispose();
        VoxelPart.OnBreak -= BreakPart;
        foreach (var connected in ConnectedParts)
            connected.Part.OnConnectionLost -= OnConnectedPartLost;
    }

    public void ApplyStorageInfo(BlockSkinInfo? skin) => VoxelPart.ApplyStorageInfo(skin);

    public void IgnoreCollision(List<DestructibleObstaclePart> parts)
    {
        foreach (var part in parts)
            if (VoxelPart.MeshCollider is { } own && part.VoxelPart.MeshCollider is { } other)
                own.IgnoreCollision(other);
    }

    /// <param name="isNeedClamp">Limits the crater's size, however strong the hit.</param>
    public void HandleDamage(VoxelCollideInfo info, bool isNeedClamp)
    {
        if (IsBlock)
            return;

        if (info.Impulse.Length() > _forceForBreak || VoxelPart.CanBreakByRatio)
            BreakPart();
        if (_canDamage && VoxelPart.TakeDamage(info, isNeedClamp))
        {
            OnDamaged?.Invoke(this, info.Point);
            WasDamaged = true;
        }
    }

    public void BreakPart()
    {
        if (!CanBrake || IsBroken)
            return;

        // First, or two parts that hang on each other would break each other off without end.
        IsBroken = true;
        OnConnectionLost?.Invoke(this);
        _collisionMask = _brokenLayerMask;
        SetFree();
        if (IsDisposeAfterBreak)
            Dispose();
        if (_isTurnOffObjectAfterBroke)
            SceneObject.SetActive(false);
    }

    public void OnContactEnter(Contact contact)
    {
        if (!_canDamage || !_collisionMask.Contains(contact.SceneObject.Layer))
            return;

        _lastImpulse = contact.Impulse.Normalized;
        HandleDamage(new VoxelCollideInfo(contact.Impulse, contact.Point), isNeedClamp: true);
    }

    public void OnJointBreak(Joint joint) => BreakPart();

    private void OnConnectedPartLost(DestructibleObstaclePart part)
    {
        if (++_disconnectedPartsCount >= ConnectedParts.Count || !_isBreakAfterBreakAllConnections)
            BreakPart();
    }

    private void SetFree()
    {
        var (position, rotation) = (Transform.Position, Transform.Rotation);
        Transform.SetParent(LevelBase.Current?.SpawnObjectsRoot);
        this.AfterFrames(1, () => Throw(position, rotation));
        if (RigidBody.Exists())
            RigidBody.IsKinematic = false;
        foreach (var joint in Joints)
            if (joint.Exists())
                joint.Destroy();
    }

    // A frame after the break, when the joints are gone and can no longer pull the part back.
    private void Throw(Vector3 position, Quaternion rotation)
    {
        Transform.SetPose(position, rotation);
        if (!RigidBody.Exists())
            return;

        RigidBody.Velocity = Vector3.Zero;
        if (_forceAfterBreak)
            RigidBody.AddImpulse(
                _afterDisconnectForce * (ConnectedParts.Count > 0 ? _connectedDirection : _lastImpulse)
            );
    }
}
