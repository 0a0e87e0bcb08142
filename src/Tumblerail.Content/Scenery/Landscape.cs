/*
 * Builds the static scenery of a level under one "Scenery" child. Build makes the floor, edging
 * and sea as single meshes, while furniture and landmarks come as loose pieces that Patches groups
 * by square and merges. Its local helpers wrap a mesh in a renderer and return it, so that shadows
 * and materials are set at the call. Floor, Edging and Scatter are handed the same Chance, so
 * reordering those steps can change the random look of a level.
 */
using Tumblerail.Content.Courses;
using Tumblerail.Content.Locations;

namespace Tumblerail.Content.Scenery;

/// <summary>All of a level that is only looked at, merged into a few meshes.</summary>
internal sealed class Landscape(
    Track track,
    Location location,
    float seaLevel,
    Chance chance,
    BuildContext context
)
{
    /// <summary>What stands in one square of this many metres is drawn, or skipped, together.</summary>
    private const float PatchSize = 48;

    /// <summary>
    /// Metres from the middle to the sides of the sea, so the sheet is 1400 across.
    /// </summary>
    private const float SeaReach = 700;

    public void Build(Transform level, IEnumerable<Waypoint> stands)
    {
        var root = level.AddChild("Scenery");
        var (paints, style) = (new Paintbox(location, context), location.Walkway);
        Show("Floor", new Floor(track, style, paints, chance).Pave()).CastsShadows = false;
        ShowUnshadowed("Edging", new Edging(track, style, paints, chance).Sweep());
        foreach (var patch in Patches(new Furniture(track, style, paints).Pieces(stands)))
            Show("Furniture", patch).ReceivesShadows = false;

        var scatter = new Scatter(track, seaLevel, location.Haze.Max, paints, chance);
        // The rules are strewn in the order they are listed, and landmarks placed by one can keep
        // out those of the next.
        foreach (var patch in Patches(location.Scenery.SelectMany(scatter.Strew)))
            ShowUnshadowed("Landmarks", patch).Material = context.Load<Material>("Materials/Scenery");
        ShowUnshadowed("Sea", Sea()).Material = location.Sea;

        MeshRenderer Show(string name, Mesh mesh) =>
            root.AddChild(name).SceneObject.AddComponent(new MeshRenderer { Mesh = mesh });

        MeshRenderer ShowUnshadowed(string name, Mesh mesh)
        {
            var renderer = Show(name, mesh);
            renderer.CastsShadows = renderer.ReceivesShadows = false;
            return renderer;
        }
    }

    /// <summary>
    /// Rounding puts the squares' middles on multiples of 48: a piece at X 30, Z 100 falls in
    /// square (1, 0, 2), which spans X 24 to 72. Y is zeroed so that height does not split a
    /// square.
    /// </summary>
    private static IEnumerable<Mesh> Patches(IEnumerable<MeshPiece> pieces) =>
        pieces
            .GroupBy(piece => Vector3.Round(piece.Placement.Translation / PatchSize) with { Y = 0 })
            .Select(patch => MeshCombiner.Combine([.. patch]));

    private Mesh Sea()
    {
        var (sheet, middle) = (new QuadSheet(), new Waypoint(track.Bounds.Center with { Y = seaLevel }, 0));
        // This order is clockwise from above, as QuadSheet needs for the normal to point up.
        sheet.Add(Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1), Color.White);
        return sheet.ToMesh();

        Vector3 Corner(int right, int ahead) => middle.Offset(right * SeaReach, 0, ahead * SeaReach);
    }
}
