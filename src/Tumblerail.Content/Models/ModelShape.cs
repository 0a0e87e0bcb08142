namespace Tumblerail.Content.Models;

/// <summary>One line of a model: a solid, another model or a group of lines, with its colour and its places.</summary>
[Authored]
public sealed class ModelShape
{
    public Vector3? Box { get; init; }
    public Vector3? Wedge { get; init; }
    public Vector3? Cylinder { get; init; }
    public Vector3? Cone { get; init; }
    public Vector3? Sphere { get; init; }
    public Vector3? Capsule { get; init; }
    public Vector3? Torus { get; init; }
    public Vector2[]? Extrude { get; init; }
    public Vector2[]? Lathe { get; init; }
    public Mesh? Include { get; init; }
    public List<ModelShape>? Group { get; init; }

    /// <summary>The solid's own axis: Y unless given, but Z for an extrusion.</summary>
    public Axes? Along { get; init; }
    public float Bevel { get; init; }
    public float Depth { get; init; }
    public int Sides { get; init; } = Solids.DefaultSides;

    /// <summary>How wide the far end of the axis is, as a share of the near end.</summary>
    public float Taper { get; init; } = 1;
    public bool Faceted { get; init; }

    /// <summary>Repeats take the colours of a list in turn.</summary>
    public ContentNode? Color { get; init; }

    /// <summary>What replaces the named colours of an included model.</summary>
    public Dictionary<string, ContentNode> Palette { get; init; } = [];

    public Vector3 At { get; init; }
    public Quaternion Turn { get; init; } = Quaternion.Identity;
    public Vector3 Scale { get; init; } = Vector3.One;
    public int Repeat { get; init; } = 1;

    /// <summary>How far each repeat lies from the one before.</summary>
    public Vector3 Step { get; init; }

    /// <summary>The degrees that each repeat is swung further about the origin.</summary>
    public Vector3 Spin { get; init; }
    public Axes Mirror { get; init; }

    private Vector3? Size => Box ?? Wedge ?? Cylinder ?? Cone ?? Sphere ?? Capsule ?? Torus;
    private Axes Axis => Along ?? (Extrude is null ? Axes.Y : Axes.Z);

    /// <summary>What is wrong with the line; none when it can be built.</summary>
    internal string? Problem =>
        new object?[]
        {
            Box,
            Wedge,
            Cylinder,
            Cone,
            Sphere,
            Capsule,
            Torus,
            Extrude,
            Lathe,
            Include,
            Group,
        }.Count(kind => kind is not null) != 1
            ? "A shape is one of box, wedge, cylinder, cone, sphere, capsule, torus, extrude, lathe, include and group"
        : Size is { } size && !Vector3.GreaterThanAll(size, Vector3.Zero)
            ? "A size must be above 0 on every axis"
        : Extrude is not null && (Extrude.Length < 3 || Depth <= 0)
            ? "An extrusion needs three points and a depth"
        : Lathe is { Length: < 2 } ? "A lathe needs two points"
        : Sides < 3 ? "A round shape needs three sides"
        : Axis is not (Axes.X or Axes.Y or Axes.Z) ? "A shape lies along one axis"
        : null;

    /// <summary>Where each copy goes, and which repeat it is.</summary>
    internal IEnumerable<(int Repeat, Matrix4x4 Placement)> Copies() =>
        from repeat in Enumerable.Range(0, Math.Max(Repeat, 0))
        from reflection in Mirror.Reflections()
        select (
            repeat,
            Matrix4x4.Compose(At + Step * repeat, Turn, Scale)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(Spin * repeat))
                * Matrix4x4.CreateScale(reflection)
        );

    internal Mesh MeshOfSolid()
    {
        var solid = Upright(Swapped(Size ?? default));
        var (low, high) = Bounds.Of(solid.Corners);
        return solid
            .Deformed(corner => Swapped(Tapered(corner, Scalar.InverseLerp(low.Y, high.Y, corner.Y))))
            .ToMesh(Faceted);
    }

    private Solid Upright(Vector3 size) =>
        this switch
        {
            { Box: not null } => Solids.Box(size, Bevel),
            { Wedge: not null } => Solids.Wedge(size),
            { Cylinder: not null } => Solids.Cylinder(size, Bevel, Sides),
            { Cone: not null } => Solids.Cone(size, Sides),
            { Sphere: not null } => Solids.Sphere(size, Sides),
            { Capsule: not null } => Solids.Capsule(size, Sides),
            { Torus: not null } => Solids.Torus(size, Sides),
            { Lathe: { } profile } => Solids.Lathe(profile, Sides),
            // Seen along X an outline is written (z, y), so that its second number is still the height.
            _ => Solids.Extrusion(
                [.. Extrude!.Select(point => Axis == Axes.X ? new(point.Y, point.X) : point)],
                Depth,
                Bevel
            ),
        };

    private Vector3 Tapered(Vector3 corner, float share) =>
        (corner * float.Lerp(1, Taper, share)) with
        {
            Y = corner.Y,
        };

    /// <summary>Swaps Y with the shape's axis, which leads from the upright solid to the model and back.</summary>
    private Vector3 Swapped(Vector3 vector) =>
        Axis switch
        {
            Axes.X => new(vector.Y, vector.X, vector.Z),
            Axes.Z => new(vector.X, vector.Z, vector.Y),
            _ => vector,
        };
}
