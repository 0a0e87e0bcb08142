/*
 * Flattens a tree of authored shapes into one mesh and records which paint colours which vertices.
 * `Build` starts `AddAll` at the root; it places each copy of a shape and hands it to `Add`, which
 * goes back to `AddAll` for a group or else appends a mesh. `_pieces` and `_runs` grow side by
 * side, and `ModelPalettes.Painted` then turns the runs into vertex colours and remembers them for
 * recolouring.
 */
namespace Tumblerail.Content.Models;

/// <summary>A list of coloured shapes that becomes one vertex-coloured mesh of closed solids.</summary>
public sealed class Model : ContentBuilder<Mesh>
{
    private readonly List<MeshPiece> _pieces = [];
    /// <summary>
    /// Must follow the order of `_pieces`, with counts that add up to the combined mesh's vertices,
    /// or colours slide onto the wrong shapes.
    /// </summary>
    private readonly List<PaintRun> _runs = [];
    /// <summary>
    /// Lets the copies of a shape share one solid.
    /// </summary>
    private readonly Dictionary<ModelShape, Mesh> _solids = [];

    [Authored]
    private Dictionary<string, Color> _palette = [];

    [Authored]
    private List<ModelShape> _shapes = [];

    [Authored]
    private Vector3 _scale = Vector3.One;

    /// <summary>Stretches its material's picture over the model as seen from the front, as for a face or a sign.</summary>
    [Authored]
    private bool _showsPicture;

    public override Mesh Build(BuildContext context) =>
        context.Once(() =>
        {
            // Nothing clears the lists, so running this twice on one builder would add each shape
            // again.
            AddAll(_shapes, Matrix4x4.CreateScale(_scale), new Paint("", Color.White), context);
            var mesh = MeshCombiner.Combine(_pieces);
            return ModelPalettes.Painted(mesh, _showsPicture ? UvsFromFront(mesh) : [], _runs);
        });

    private static Vector2[] UvsFromFront(Mesh mesh)
    {
        // U is 0 at the greatest X and 1 at the least, V is 0 at the bottom.
        var (min, max) = mesh.Bounds;
        return Array.ConvertAll(
            mesh.Positions,
            point => new Vector2(
                Scalar.InverseLerp(max.X, min.X, point.X),
                Scalar.InverseLerp(min.Y, max.Y, point.Y)
            )
        );
    }

    private void AddAll(List<ModelShape> shapes, Matrix4x4 frame, Paint inherited, BuildContext context)
    {
        foreach (var shape in shapes)
        {
            if (shape.Problem is { } problem)
            {
                context.Report(shape, problem);
                continue;
            }

            // A shape without colours takes its parent's paint, so there is at least one to take
            // turns with. Given two colours, copies 0, 1 and 2 get the first, the second and the
            // first.
            var paints = (shape.Color?.AsItems() ?? [])
                .Select(node => Paint.Read(node, _palette, context.Reader))
                .DefaultIfEmpty(inherited)
                .ToArray();
            // The copy's own placement applies first, then the frame of the group around it.
            foreach (var (repeat, placement) in shape.Copies())
                Add(shape, placement * frame, paints[repeat % paints.Length], context);
        }
    }

    private void Add(ModelShape shape, Matrix4x4 placement, Paint paint, BuildContext context)
    {
        if (shape.Group is { } group)
        {
            AddAll(group, placement, paint, context);
        }
        else if (shape.Include is { } model)
        {
            // An included model brings its own runs, so `paint` goes unused here.
            _pieces.Add(new MeshPiece(model, placement));
            _runs.AddRange(
                ModelPalettes
                    .RunsOf(model)
                    .Select(run => run with { Paint = Included(run.Paint, shape, context) })
            );
        }
        else
        {
            var solid = _solids[shape] = _solids.GetValueOrDefault(shape) ?? shape.MeshOfSolid();
            _pieces.Add(new MeshPiece(solid, placement));
            _runs.Add(new PaintRun(paint, solid.Positions.Length));
        }
    }

    /// <summary>
    /// A replacement that the including shape gives for the paint's name comes first, then this
    /// model's palette.
    /// </summary>
    private Paint Included(Paint paint, ModelShape shape, BuildContext context) =>
        shape.Palette.TryGetValue(paint.Name, out var replacement)
            ? paint.ReplacedBy(Paint.Read(replacement, _palette, context.Reader))
            : paint.From(_palette);
}
