namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>
/// The blocks of one part, drawn as one mesh. A hit only marks the blocks near it; they go together in the next
/// batch, and the mesh follows at the end of that frame.
/// </summary>
public sealed class VoxelPart : Component, IFullInititable
{
    public static readonly MinMaxFloat DamageDefault = new(0.01f, 0.03f);
    public static readonly MinMaxFloat BreakForceDefault = new(1, 5);

    private readonly List<VoxelParticleInfo> _destroyBlockInfos = [];

    /// <summary>The weakest impulse that does anything, and the strongest that a clamped hit counts as.</summary>
    [Authored]
    private MinMaxFloat _breakForce = BreakForceDefault;

    /// <summary>Metres of a hit's radius for each unit of its impulse.</summary>
    [Authored]
    private MinMaxFloat _damageModifier = DamageDefault;

    [Authored]
    private float _aliveRatioForFullBreak = 0.4f;

    [Authored]
    private ChangePartInfoBase _changePartInfo = null!;

    [Authored]
    private Vector2 _particleScaleMinMax = Vector2.One;

    /// <summary>How many points along its impulse a hit tries.</summary>
    [Authored]
    private int _maxIterationCount = 1;

    /// <summary>A point that marks more blocks than this is the last one tried.</summary>
    [Authored]
    private float _minimalDestroyBlockToNewCheck = 1;

    /// <summary>Metres from one such point to the next.</summary>
    [Authored]
    private float _vectorMultiplierForNewCheck = 1.1f;

    /// <summary>How many hits may mark blocks for one batch.</summary>
    [Authored]
    private int _maxCollisionsCountInFrame = 1;

    /// <summary>Frames from one batch to the next.</summary>
    [Authored]
    private int _collisionFrameRate = 1;

    private int _allBlocksCount;
    private int _aliveBlocksCount;
    private int _currentCollisionsCount;
    private int _currentCollisionRate;
    private Vector3 _lastImpulse;
    private bool _shouldRefreshMesh;

    /// <summary>None until the part has been given its blocks.</summary>
    private BreakInfo? _breakInfo;

    /// <summary>Raised once, when the last block has gone.</summary>
    public event Action? OnBreak;

    /// <summary>The share of the blocks that is left, after each batch.</summary>
    public event Action<float>? OnAliveBlockRationChange;

    [Authored]
    public MeshRenderer Renderer { get; private set; } = null!;

    [Authored]
    public MeshCollider? MeshCollider { get; private set; }

    /// <summary>Which part of a look it wears.</summary>
    public int Id { get; set; }
    public IReadOnlyDictionary<int, DestructibleBlockVisual> Blocks => _changePartInfo.Blocks;
    public int BlocksCount => Blocks.Count;
    private List<DestructibleBlockVisual> Queue => _breakInfo!.Blocks;

    public bool CanBreakByRatio => _aliveRatioForFullBreak * _allBlocksCount > _aliveBlocksCount;

    public override void Validate()
    {
        Renderer ??= GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        MeshCollider ??= GetComponent<MeshCollider>();
        _changePartInfo ??=
            GetComponent<ChangePartInfoBase>() ?? SceneObject.AddComponent<ChangePartInfoImmediate>();
    }

    public void Initialize() => _changePartInfo.Initialize();

    /// <summary>The part goes on showing the mesh it had.</summary>
    public void Dispose()
    {
        _changePartInfo.Dispose();
        _breakInfo?.Blocks.Clear();
        Enabled = false;
    }

    public void ApplyStorageInfo(BlockSkinInfo? skin)
    {
        var storage = skin?.VoxelCharacterInfoStorage;
        if (storage?.PartInfos.Find(part => part.Id == Id) is not { } info)
        {
            Log.Error($"{this} was given no blocks for part {Id} by {storage?.ToString() ?? "its look"}");
            return;
        }

        Renderer.Enabled = false;
        _changePartInfo.ApplyStorageInfo(info, storage.Material, OnBlocksBuilt);
    }

    /// <summary>Marks the blocks near a hit. Answers whether the hit was accepted, even if it found none.</summary>
    public bool TakeDamage(VoxelCollideInfo info, bool isNeedClamp)
    {
        var strength = info.Impulse.Length();
        if (strength < _breakForce.Min || _currentCollisionsCount >= _maxCollisionsCountInFrame)
            return false;

        if (isNeedClamp)
            strength = MathF.Min(strength, _breakForce.Max);
        if (TryCollideBlocks(info, strength * _damageModifier.RandomValue))
        {
            _currentCollisionsCount++;
            _lastImpulse = info.Impulse;
        }
        return true;
    }

    /// <summary>Call it once a frame.</summary>
    public void TryDestroyMarkedBlocks()
    {
        if (--_currentCollisionRate > 0 || _breakInfo is not { Blocks.Count: > 0 })
            return;

        _currentCollisionRate = _collisionFrameRate;
        BreakCurrentInfo();
        TryFullBreak();
        ReportAliveRatio();
    }

    protected override void LateUpdate() => TryRefreshMesh();

    private void OnBlocksBuilt()
    {
        Renderer.Enabled = true;
        Renderer.Material = _changePartInfo.Material;
        _breakInfo ??= new BreakInfo(BlocksCount);
        _aliveBlocksCount = _allBlocksCount = BlocksCount;
        _shouldRefreshMesh = true;
        TryRefreshMesh();
    }

    private bool TryCollideBlocks(VoxelCollideInfo hit, float radius)
    {
        if (_breakInfo is null)
            return false;

        var markedBefore = Queue.Count;
        var step = hit.Impulse.Normalized * _vectorMultiplierForNewCheck;
        for (var i = 0; i < _maxIterationCount; i++)
            if (FindBreakedBlock(hit.Point + step * i, radius) > _minimalDestroyBlockToNewCheck)
                break;
        return Queue.Count > markedBefore;
    }

    private int FindBreakedBlock(Vector3 point, float radius)
    {
        var (markedBefore, toWorld) = (Queue.Count, Transform.LocalToWorld);
        foreach (var block in _changePartInfo.Blocks.Values)
        {
            var position = Vector3.Transform(block.LocalPosition, toWorld);
            if (block.IsOnQueueToDestroy || Vector3.Distance(position, point) > radius)
                continue;
            block.IsOnQueueToDestroy = true;
            Queue.Add(block);
        }
        return Queue.Count - markedBefore;
    }

    private void BreakCurrentInfo()
    {
        _destroyBlockInfos.Clear();
        _currentCollisionsCount = 0;
        var positionSum = Vector3.Zero;
        foreach (var block in Queue)
        {
            var position = Transform.TransformPoint(block.LocalPosition);
            _destroyBlockInfos.Add(new VoxelParticleInfo(position, block.Color));
            positionSum += position;
            _changePartInfo.Blocks.Remove(block.Id);
            block.Dispose();
        }

        // Only now, so that just the surviving neighbours hear of it.
        foreach (var block in Queue)
            block.Damage();

        var count = Queue.Count;
        Queue.Clear();
        _aliveBlocksCount -= count;
        _shouldRefreshMesh = true;
        var batch = new VoxelBreakInfo(
            count,
            _lastImpulse,
            positionSum / count,
            Transform,
            _destroyBlockInfos,
            _particleScaleMinMax
        );
        LevelBase.Current?.PlayVoxelBreak(batch);
    }

    private void TryFullBreak()
    {
        if (CanBreakByRatio || _aliveBlocksCount == 0)
            FullBreak();
    }

    private void FullBreak()
    {
        if (BlocksCount > 0)
        {
            Queue.AddRange(Blocks.Values);
            BreakCurrentInfo();
            ReportAliveRatio();
        }
        OnBreak?.Invoke();
    }

    private void ReportAliveRatio() =>
        OnAliveBlockRationChange?.Invoke((float)_aliveBlocksCount / _allBlocksCount);

    private void TryRefreshMesh()
    {
        if (!_shouldRefreshMesh)
            return;

        _shouldRefreshMesh = false;
        var mesh = BlockMeshes.Combine(
            Blocks.Values.Where(block => block.IsActive),
            neighbour => !neighbour.IsDisposed
        );
        Renderer.Mesh = mesh;
        if (MeshCollider.Exists())
            MeshCollider.Mesh = mesh;
    }

    /// <summary>The blocks that the next batch destroys.</summary>
    public sealed class BreakInfo(int capacity)
    {
        public List<DestructibleBlockVisual> Blocks { get; } = new(capacity);
    }
}
