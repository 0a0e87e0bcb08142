/*
 * Loads models written as inline YAML and checks the meshes, colours, error reports and pictures
 * made from them. The shape tests measure the mesh itself, so they hold for any way of splitting a
 * shape into triangles.
 */
using Tumblerail.Content.Models;

namespace Tumblerail.Tests.Content;

public class ModelTests
{
    private const string Flag = """
        type: Model
        palette: { cloth: "#ff0000", pole: "#00ff00" }
        shapes: [{ box: 1, color: cloth*0.5 }, { box: 1, color: pole }, { box: 1, color: white }]
        """;

    /// <summary>
    /// Curved shapes are expected to have the volume of their polygon, not of the true circle. With
    /// the default 12 sides, a radius of 1 gives an area of 12 / 2 * sin 30 = 3, so the cylinder of
    /// length 5 holds 15 and the lathed ring 3 * (4 - 1) = 9. A box tapered to 0 is a pyramid: 2 *
    /// 2 * 3 / 3 = 4.
    /// </summary>
    [Theory]
    [InlineData("box: [1, 2, 3]", 6, 1, 2, 3)]
    [InlineData("box: 2, bevel: 0.1", 7.885, 2, 2, 2)]
    [InlineData("box: [2, 2, 3], along: Z, taper: 0", 4, 2, 2, 3)]
    [InlineData("wedge: [1, 2, 3]", 3, 1, 2, 3)]
    [InlineData("cylinder: [5, 2, 2], along: X", 15, 5, 2, 2)]
    [InlineData("cone: [2, 2, 3], along: Z", 3, 2, 2, 3)]
    [InlineData("sphere: [2, 4, 2], sides: 48", 8.32, 2, 4, 2)]
    [InlineData("capsule: [2, 4, 2], sides: 48", 10.43, 2, 4, 2)]
    [InlineData("torus: [6, 2, 6], sides: 48", 35.44, 6, 2, 6)]
    [InlineData("lathe: [[1, 0], [2, 0], [2, 1], [1, 1], [1, 0]]", 9, 4, 1, 4)]
    [InlineData("extrude: [[0, 0], [1, 0], [3, 0], [3, 1], [1, 1], [1, 2], [0, 2]], depth: 5", 20, 3, 2, 5)]
    [InlineData(
        "extrude: [[0, 2], [1, 2], [1, 1], [3, 1], [3, 0], [0, 0]], depth: 5, along: X, bevel: 0.1",
        19.9,
        5,
        2,
        3
    )]
    [InlineData("wedge: 1, at: [2, 0, 2], mirror: [X, Z]", 2, 5, 1, 5)]
    [InlineData(
        "group: [{ box: 1, repeat: 2, step: [0, 2, 0] }], at: [2, 0, 0], repeat: 4, spin: [0, 90, 0]",
        8,
        5,
        3,
        5
    )]
    public void A_shape_is_closed_faces_outward_and_fills_its_size(
        string shape,
        double volume,
        float x,
        float y,
        float z
    )
    {
        using var content = new TestContent(("Thing", $"{{ type: Model, shapes: [{{ {shape} }}] }}"));
        var mesh = content.Load<Mesh>("Thing");

        var triangles = mesh.Indices.Select(index => mesh.Positions[index]).Chunk(3).ToList();
        // Edges are directed and compared by position, so corners stored several times for their
        // normals still match. No edge may occur twice, and each needs its reverse from a
        // neighbour; a hole or a flipped triangle breaks one of the two.
        var edges = triangles.SelectMany(t => new[] { (t[0], t[1]), (t[1], t[2]), (t[2], t[0]) }).ToList();
        Assert.Equal(edges.Count, edges.Distinct().Count());
        Assert.Empty(edges.Except(edges.Select(edge => (edge.Item2, edge.Item1))));
        // Sums the signed volumes of the tetrahedra from the origin to each triangle. A mesh
        // turned inside out would give a negative sum.
        Assert.Equal(volume, triangles.Sum(t => Vector3.Dot(t[0], Vector3.Cross(t[1], t[2]))) / 6, 0.02);
        Assert.Equal(0, Vector3.Distance(new(x, y, z), mesh.Bounds.Size), 1e-4);
        // The winding and the stored normal must point to the same side, or a face would be lit
        // from behind.
        Assert.All(
            triangles.Zip(mesh.Indices.Chunk(3)),
            each =>
                Assert.True(
                    Vector3.Dot(
                        Vector3.Cross(each.First[1] - each.First[0], each.First[2] - each.First[0]),
                        mesh.Normals[each.Second[0]]
                    ) > 0
                )
        );
    }

    [Fact]
    public void Palette_names_survive_including_so_a_location_can_still_replace_them()
    {
        const string Ship = """
            type: Model
            palette: { pole: "#000000", sail: "#0000ff" }
            shapes: [{ include: Flag, palette: { cloth: sail } }]
            """;
        using var content = new TestContent(("Flag", Flag), ("Ship", Ship));
        var ship = content.Load<Mesh>("Ship");

        var recolored = ship.Recolored(new Dictionary<string, Color> { ["sail"] = Color.White });

        // Cloth is mapped to sail, so blue at half strength gives (0, 0, 0.5), and the ship's
        // black pole replaces the flag's green. Recolouring sail to white then gives 0.5 in all
        // channels, so both the name and the factor are kept.
        Assert.Equal([new(0, 0, 0.5f), Color.Black, Color.White], ship.Colors.Distinct());
        Assert.Equal([new(0.5f, 0.5f, 0.5f), Color.Black, Color.White], recolored.Colors.Distinct());
    }

    [Theory]
    [InlineData("box: 1, sphere: 1", "one of box")]
    [InlineData("box: [1, 0, 1]", "above 0")]
    [InlineData("box: 1, color: clth", "did you mean 'cloth'")]
    public void A_faulty_shape_is_reported_at_its_line(string shape, string problem)
    {
        // The faulty shape stands on the fifth line of this text, after a good one, so the report
        // must name the shape's line and not the list's.
        using var content = new TestContent(
            ("Thing", $"type: Model\npalette: {{ cloth: white }}\nshapes:\n  - box: 1\n  - {{ {shape} }}")
        );

        content.Runtime.Resources.Load<Mesh>("Thing");

        Assert.Contains(content.Logged, entry => entry.Message.Contains("Thing.yaml:5"));
        content.ExpectError(problem);
    }

    [Fact]
    public void A_picture_shows_the_nearest_shape_within_an_outline()
    {
        const string Picture = """
            type: ModelPicture
            size: 64
            view: [0, 0, 0]
            outline: 4
            outlineColor: "#00ff00"
            model:
              type: Model
              shapes: [{ box: [1, 1, 0.1], at: [0, 0.5, -2], color: "#ff0000" }, { sphere: 2, color: "#0000ff" }]
            """;
        using var content = new TestContent(("Picture", Picture));
        var pixels = content.Load<Sprite>("Picture").Pixels!.Pixels.Chunk(4).ToArray();

        // Pixels are RGBA, with rows from the top. The box covers the upper half in front of the
        // sphere, so row 20 is red and row 44 blue. Column 3 lies in the outline of 4 left of the
        // sphere, and the corner stays transparent.
        Assert.True(pixels[20 * 64 + 32] is [> 100, 0, 0, 255]);
        Assert.True(pixels[44 * 64 + 32] is [0, 0, > 100, 255]);
        Assert.True(pixels[32 * 64 + 3] is [0, 255, 0, 255]);
        Assert.True(pixels[0] is [0, 0, 0, 0]);
    }
}
