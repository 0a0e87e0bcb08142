/*
 * Holds the live blocks of one part, made from its stored DestructiblePartInfo. ApplyStorageInfo
 * only stores what it is given; a subclass decides when to call ImmediateApply, which builds the
 * blocks and then runs the callback. Building again, or disposing, first disposes the blocks there
 * are.
 */
namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>Turns a part's stored blocks into live ones, and owns those.</summary>
public abstract class ChangePartInfoBase : Component, IFullInititable
{
    private Action? _applyInfoCallback;

    /// <summary>By id.</summary>
    public Dictionary<int, DestructibleBlockVisual> Blocks { get; } = [];
    public DestructiblePartInfo? PartInfo { get; private set; }
    public Material? Material { get; private set; }

    public virtual void Initialize() { }

    public virtual void Dispose()
    {
        PartInfo = null;
        ClearCurrentBlocks();
    }

    /// <param name="callback">To run once the blocks have been built.</param>
    public virtual void ApplyStorageInfo(DestructiblePartInfo info, Material? material, Action? callback) =>
        (PartInfo, Material, _applyInfoCallback) = (info, material, callback);

    public void ImmediateApply()
    {
        CreateBlocks();
        // Must follow CreateBlocks: VoxelPart's callback counts the blocks and draws them.
        InvokeApplyInfoCallback();
    }

    public void InvokeApplyInfoCallback() => _applyInfoCallback?.Invoke();

    public void CreateBlocks()
    {
        ClearCurrentBlocks();
        // With no PartInfo, as after Dispose, the part simply ends up empty.
        foreach (var info in PartInfo?.BlockInfos ?? [])
        {
            var block = new DestructibleBlockVisual();
            block.Setup(info);
            // The first block with an id wins; a later one is logged and left out.
            if (!Blocks.TryAdd(info.Id, block))
                Log.Error($"The look of {this} has block {info.Id} twice");
        }

        // A second pass, because a block may name a neighbour that comes later in the list.
        // Linking comes before Initialize, which counts the neighbours.
        foreach (var block in Blocks.Values)
        {
            LinkNeighbours(block);
            block.Initialize();
        }
    }

    public void ClearCurrentBlocks()
    {
        foreach (var block in Blocks.Values)
            block.Dispose();
        Blocks.Clear();
    }

    private void LinkNeighbours(DestructibleBlockVisual block)
    {
        foreach (var id in block.NeighborsIds ?? [])
        {
            // An unknown id adds no neighbour, so the block counts as less enclosed and may be
            // drawn from the start.
            if (Blocks.TryGetValue(id, out var neighbour))
                block.AddNeighbour(neighbour);
            else
                Log.Error($"The look of {this} gives block {block.Id} the unknown neighbour {id}");
        }
    }
}

/// <summary>Builds the blocks as soon as it is given them.</summary>
public sealed class ChangePartInfoImmediate : ChangePartInfoBase
{
    public override void ApplyStorageInfo(DestructiblePartInfo info, Material? material, Action? callback)
    {
        base.ApplyStorageInfo(info, material, callback);
        ImmediateApply();
    }
}
