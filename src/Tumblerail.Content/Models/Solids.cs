/*
 * Builds each solid from rings of equally many points, which Solid.Loft skins in the order given.
 * Round shapes describe a profile of (radius, height) points instead, which Fitted spins through
 * Lathe and then stretches to the footprint. Solid welds points that coincide and drops faces left
 * without an area, so doubled rings and tips need no special case here. It can turn all faces
 * round together but not singly, so the rings of one solid must run the same way.
 */
namespace Tumblerail.Content.Models;

/// <summary>The shapes that models are made of. Each is centred on the origin, fills its size and stands along Y.</summary>
public static class Solids
{
    public const int DefaultSides = 12;

    /// <summary>
    /// The two middle rings have the full width and the end rings are drawn in by the bevel. At a
    /// bevel of 0 the eight points of a ring coincide in pairs and the rings in twos, so welding
    /// leaves eight corners.
    /// </summary>
    public static Solid Box(Vector3 size, float bevel = 0)
    {
        var half = size / 2;
        bevel = FittingBevel(bevel, size);
        var (x, z) = (half.X - bevel, half.Z - bevel);
        return Solid.Loft(
            Ring(-half.Y, 0),
            Ring(bevel - half.Y, bevel),
            Ring(half.Y - bevel, bevel),
            Ring(half.Y, 0)
        );

        // csharpier-ignore
        Vector3[] Ring(float y, float flare) =>
        [
            new(x + flare, y, z), new(x, y, z + flare), new(-x, y, z + flare), new(-x - flare, y, z),
            new(-x - flare, y, -z), new(-x, y, -z - flare), new(x, y, -z - flare), new(x + flare, y, -z),
        ];
    }

    /// <summary>A ramp that rises toward +Z.</summary>
    public static Solid Wedge(Vector3 size) => Solid.Loft(WedgeSide(size / 2, -1), WedgeSide(size / 2, 1));

    public static Solid Cylinder(Vector3 size, float bevel = 0, int sides = DefaultSides)
    {
        bevel = FittingBevel(bevel, size);
        var (radius, top) = (RadiusOf(size), size.Y / 2);
        return Fitted(
            [
                new(radius - bevel, -top),
                new(radius, bevel - top),
                new(radius, top - bevel),
                new(radius - bevel, top),
            ],
            size,
            sides
        );
    }

    /// <summary>
    /// The radius of 0 shrinks the top ring to a tip, so the sides become triangles and the upper
    /// cap is dropped.
    /// </summary>
    public static Solid Cone(Vector3 size, int sides = DefaultSides) =>
        Fitted([new(RadiusOf(size), -size.Y / 2), new(0, size.Y / 2)], size, sides);

    public static Solid Sphere(Vector3 size, int sides = DefaultSides) => Rounded(size, size.Y / 2, sides);

    /// <summary>
    /// Caps as high as the radius keep the ends round, but two must fit into the height: a size of
    /// (2, 1, 2) gets caps of 0.5, not 1.
    /// </summary>
    public static Solid Capsule(Vector3 size, int sides = DefaultSides) =>
        Rounded(size, MathF.Min(RadiusOf(size), size.Y / 2), sides);

    /// <summary>A ring lying flat, whose tube is as thick as the size is high.</summary>
    public static Solid Torus(Vector3 size, int sides = DefaultSides)
    {
        const int tubeSides = 8;
        // Staying below half the radius keeps the hole open, since the inner edge lies two tube
        // widths in from the rim.
        var tube = new Vector2(MathF.Min(size.Y / 2, RadiusOf(size) * 0.49f), size.Y / 2);
        var centre = new Vector2(RadiusOf(size) - tube.X, 0);
        // The ninth point is wrapped to repeat the first exactly. Loft compares the end rings and
        // would cap them if they differed.
        var profile = Enumerable
            .Range(0, tubeSides + 1)
            .Select(i => centre + tube * OnCircle(i % tubeSides, tubeSides));
        return Fitted([.. profile], size, sides);
    }

    /// <summary>An outline of (x, z) points given a thickness along Y.</summary>
    public static Solid Extrusion(Vector2[] outline, float depth, float bevel = 0)
    {
        // Two bevels have to fit into the depth, or the middle rings would pass each other.
        bevel = MathF.Min(bevel, depth * 0.49f);
        var (inset, top) = (Polygon.Inset(outline, bevel), depth / 2);
        return Solid.Loft(
            Ring(inset, -top),
            Ring(outline, bevel - top),
            Ring(outline, top - bevel),
            Ring(inset, top)
        );

        static Vector3[] Ring(Vector2[] points, float y) =>
            [.. points.Select(point => new Vector3(point.X, y, point.Y))];
    }

    /// <summary>A profile of (radius, height) points spun about Y. One that ends where it began makes a ring.</summary>
    public static Solid Lathe(Vector2[] profile, int sides = DefaultSides) =>
        Solid.Loft([
            .. profile.Select(point =>
                Enumerable
                    .Range(0, sides)
                    .Select(i => OnCircle(i, sides) * point.X)
                    .Select(spoke => new Vector3(spoke.X, point.Y, spoke.Y))
                    .ToArray()
            ),
        ]);

    /// <summary>
    /// Expects a cap height of at most half the size's height. Whatever the two caps leave between
    /// them becomes the straight side, which for a sphere is nothing.
    /// </summary>
    private static Solid Rounded(Vector3 size, float capHeight, int sides)
    {
        // Steps in a quarter circle, so that its facets roughly match the sides: 12 sides give 14
        // / 4 = 3 steps of 30 degrees.
        var steps = Math.Max(1, (sides + 2) / 4);
        // Runs from the equator up to the pole, which is set outright so that its radius is
        // exactly 0 and its ring welds to a tip.
        var cap = Enumerable
            .Range(0, steps + 1)
            .Select(i => i == steps ? Vector2.UnitY : OnCircle(i, steps * 4))
            .Select(arc => new Vector2(arc.X * RadiusOf(size), size.Y / 2 - capHeight + arc.Y * capHeight))
            .ToList();
        return Fitted(
            [.. Enumerable.Reverse(cap).Select(point => point with { Y = -point.Y }), .. cap],
            size,
            sides
        );
    }

    private static Solid Fitted(Vector2[] profile, Vector3 size, int sides)
    {
        // The profile is made for the narrower width, and only the wider one is stretched: a size
        // of (4, 1, 2) has a radius of 1 and a stretch of (2, 1, 1). Both widths must be above 0.
        var stretch = (size / (2 * RadiusOf(size))) with { Y = 1 };
        return Lathe(profile, sides).Deformed(corner => corner * stretch);
    }

    /// <summary>
    /// Low back, low front and high front, in the same order for both sides because Loft joins
    /// points by index.
    /// </summary>
    private static Vector3[] WedgeSide(Vector3 half, float side) =>
        [half * new Vector3(side, -1, -1), half * new Vector3(side, -1, 1), half * new Vector3(side, 1, 1)];

    private static float RadiusOf(Vector3 size) => MathF.Min(size.X, size.Z) / 2;

    /// <summary>
    /// Stops just short of half the smallest side, so that opposite bevels never meet: a side of 1
    /// allows 0.49.
    /// </summary>
    private static float FittingBevel(float bevel, Vector3 size) =>
        MathF.Min(bevel, 0.49f * MathF.Min(size.Y, MathF.Min(size.X, size.Z)));

    private static Vector2 OnCircle(int step, int steps)
    {
        var (sin, cos) = float.SinCosPi(2f * step / steps);
        return new Vector2(cos, sin);
    }
}
