/*
 * Assembles a template object from the parts stored in a look. Build makes an object for each part
 * at its pivot, asks HolderOfBlocks where the blocks belong, and puts the mesh and block
 * components there. Once the parts exist it adds the body that lists them, calls Finish, and lays
 * the shared template over the parts. Subclasses supply the holder and the finishing step, but
 * cannot change the order.
 */
using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Gameplay.Obstacles;

namespace Tumblerail.Content.Voxels;

/// <summary>Builds a <see cref="DestructibleObstacle"/> with an object for each part of a look.</summary>
public abstract class VoxelBodyBuilder : ContentBuilder<SceneObject>
{
    /// <summary>Laid over every part's object, as in a template.</summary>
    [Authored]
    private ContentNode? _eachPart;

    [Authored]
    protected SetsSkinReward? Look { get; private set; }

    public sealed override SceneObject Build(BuildContext context)
    {
        var storage =
            Look?.SkinInfo?.VoxelCharacterInfoStorage
            ?? throw context.Mistake(this, "A voxel body needs a look");
        var root = SceneObject.CreateTemplate(context.Name);
        var parts = new List<BuiltPart>();
        foreach (var info in storage.PartInfos)
        {
            // Looks only among parts already built, so a parent must be stored before its
            // children. A part whose parent is not found goes under the root.
            var parent =
                parts.Find(built => built.Info.Name == info.Parent)?.Part.Transform ?? root.Transform;
            var holder = new SceneObject(info.Name, parent) { Transform = { Position = info.Pivot } };
            var part = holder.AddComponent<DestructibleObstaclePart>().With("id", info.Id);
            ShowBlocks(HolderOfBlocks(holder), info, storage.Material);
            parts.Add(new BuiltPart(part, info));
        }

        var body = root.AddComponent<DestructibleObstacle>()
            .With("parts", parts.ConvertAll(built => built.Part));
        Finish(body, parts, context);
        // Comes after Finish, so it is applied to parts that the subclass has already completed.
        if (_eachPart is not null)
            parts.ForEach(built => context.Apply(_eachPart, built.Part.SceneObject));
        return root;
    }

    /// <summary>
    /// Called once per part, before the body exists. The returned object receives the renderer and
    /// the block components.
    /// </summary>
    protected abstract SceneObject HolderOfBlocks(SceneObject part);

    protected abstract void Finish(DestructibleObstacle body, List<BuiltPart> parts, BuildContext context);

    /// <summary>With a mesh from the start, so that the template can be seen and hit before it is initialized.</summary>
    private static void ShowBlocks(SceneObject holder, DestructiblePartInfo info, Material? material)
    {
        // This instance is a scratch converter from stored info to blocks and joins no object. The
        // one added below is new and has not been given the info.
        var blocks = new ChangePartInfoImmediate();
        blocks.ApplyStorageInfo(info, material, null);
        holder.AddComponent(
            new MeshRenderer
            {
                Mesh = BlockMeshes.Combine(blocks.Blocks.Values, _ => true),
                Material = material,
            }
        );
        holder.AddComponent<ChangePartInfoImmediate>();
        // The first block stands for the whole part, so blocks should share one size. Without a
        // block or mesh it is 0; a size of 0.1 gives particle scales from 0.08 to 0.1.
        var size = info.BlockInfos.FirstOrDefault()?.Mesh?.Bounds.Size.X ?? 0;
        holder
            .AddComponent<VoxelPart>()
            .With("particleScaleMinMax", new Vector2(0.8f, 1) * size)
            .With("vectorMultiplierForNewCheck", size);
    }

    protected sealed record BuiltPart(DestructibleObstaclePart Part, DestructiblePartInfo Info);
}
