using Tumblerail.Engine.Physics;
using Tumblerail.Game.Gameplay.Obstacles;

namespace Tumblerail.Content.Voxels;

/// <summary>
/// A tower, a wall or a statue, ready for a level. Each part stands fast until it is shot away or all that it
/// rests on is gone; then it falls.
/// </summary>
public sealed class VoxelProp : VoxelBodyBuilder
{
    /// <summary>In kilograms.</summary>
    [Authored]
    private float _partMass = 2;

    protected override SceneObject HolderOfBlocks(SceneObject part) => part;

    protected override void Finish(DestructibleObstacle body, List<BuiltPart> parts, BuildContext context)
    {
        var supports = PartSupports.Find(parts.ConvertAll(built => built.Info));
        foreach (var (part, info) in parts)
        {
            var rigidBody = part.SceneObject.AddComponent(
                new RigidBody { IsKinematic = true, Mass = _partMass }
            );
            part.With("rigidBody", rigidBody)
                .SceneObject.AddComponent(
                    new MeshCollider { Mesh = part.GetComponent<MeshRenderer>()!.Mesh }
                );
            if (supports.TryGetValue(info, out var below))
                part.ConnectedParts.AddRange(
                    below.Select(support => new ConnectedDestructiblePart
                    {
                        Part = parts.Find(built => built.Info == support)!.Part,
                    })
                );
            else
                context.Report(
                    this,
                    $"{info.Name} of {context.Name} floats: nothing joins it to the lowest layer"
                );
        }
        body.SceneObject.AddComponent<DestructibleVoxelObject>()
            .With("destructibleObstacles", new[] { body })
            .With("defaultSkin", Look);
    }
}
