/*
 * Builds the scene template of a broken object as a grid of separate rigid bodies. `Build` checks
 * the authored values, divides the box into equal places and has `AddPiece` fill each one. One
 * `Chance` runs through all the pieces, so their order decides their shapes.
 */
using Tumblerail.Engine.Physics;
using Tumblerail.Engine.Rendering;

namespace Tumblerail.Content.Models;

/// <summary>What is left of a breakable: a box standing on the origin, cut into uneven loose pieces.</summary>
[Authored]
public sealed class Fragments : ContentBuilder<SceneObject>
{
    // How far a piece's corner may stray, as a share of the piece.
    private const float Unevenness = 0.3f;

    private Vector3 _size = Vector3.One;

    /// <summary>How many along each axis.</summary>
    private Vector3 _pieces = new(2);

    /// <summary>A piece's size as a share of its place.</summary>
    private Vector3 _fill = new(0.9f);
    private Color[] _colors = [Color.White];
    private Material? _material;

    public override SceneObject Build(BuildContext context)
    {
        // Zero pieces would divide the size by zero below, and an empty colour list would break
        // the remainder in `AddPiece`.
        if (_pieces.X < 1 || _pieces.Y < 1 || _pieces.Z < 1 || _colors.Length == 0)
            throw context.Mistake(this, "Fragments need a colour and at least one piece along each axis");

        var root = SceneObject.CreateTemplate(context.Name);
        var holder = new SceneObject("fragments", root.Transform).Transform;
        // The fixed seed gives the same pieces at each build. By default a place is 0.5 wide and a
        // piece 0.45; centres lie at -0.25 and 0.25 in X, and at 0.25 and 0.75 in Y, as the box
        // stands on the origin.
        var (place, chance) = (_size / _pieces, new Chance(seed: 1));
        for (var x = 0; x < _pieces.X; x++)
        for (var y = 0; y < _pieces.Y; y++)
        for (var z = 0; z < _pieces.Z; z++)
            AddPiece(holder, place * _fill, chance).LocalPosition =
                place * (new Vector3(x, y, z) + new Vector3(0.5f)) - _size * new Vector3(0.5f, 0, 0.5f);
        return root;
    }

    private Transform AddPiece(Transform holder, Vector3 size, Chance chance)
    {
        // Read before the piece joins the holder, so it counts from 0; it names the piece and
        // picks its colour in turn.
        var number = holder.Children.Count;
        var shape = Solids
            .Box(size)
            .Deformed(corner => corner + chance.InsideUnitSphere() * size * Unevenness)
            .ToMesh(isFaceted: true);
        var mesh = MeshCombiner.Combine([
            new MeshPiece(shape, Matrix4x4.Identity, _colors[number % _colors.Length]),
        ]);

        var piece = new SceneObject($"Piece{number}", holder) { Layer = Layers.Current.IndexOf("Debris") };
        piece.AddComponent(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = _material,
                CastsShadows = false,
            }
        );
        // The collider keeps the plain box, without the strayed corners.
        piece.AddComponent(new BoxCollider { Size = size });
        piece.AddComponent(new RigidBody { Mass = 1, MaxAngularVelocity = 12 });
        return piece.Transform;
    }
}
