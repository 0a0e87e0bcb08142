/*
 * Builds a mesh for each particle shape when the class is initialised and hands out those same
 * instances afterwards. The flat shapes are outlines, given as a radius for each corner, which
 * Build passes to Bands directly or through Filled. Bands places loops of vertices and joins them
 * into triangles. The cube and the ball have builders of their own and set no vertex colours.
 */
using Tumblerail.Engine.Rendering;

namespace Tumblerail.Engine.Particles;

/// <summary>What a particle looks like. The first two are solid and lit, the others flat and glowing.</summary>
public enum ParticleShape
{
    /// <summary>
    /// The values must run from 0 without gaps, because ParticleMeshes.Of uses them as array
    /// indices.
    /// </summary>
    Cube,
    Ball,
    Square,
    Disc,
    Glow,
    Ring,
    Star,
    Twinkle,
    Flash,
    Spark,
    Splat,
    Flame,
    Coin,
}

/// <summary>The meshes of the particle shapes, each about one unit across. Flat ones lie in the XY plane.</summary>
public static class ParticleMeshes
{
    private static readonly Color Faded = Color.White with { A = 0 };
    private static readonly Color CoinRim = new(0.72f, 0.42f, 0.02f);
    private static readonly Color CoinFace = new(1, 0.84f, 0.2f);
    private static readonly Color CoinInlay = new(1, 0.68f, 0.08f);
    /// <summary>
    /// Must stay below the colours: static fields are initialised from top to bottom, and Build
    /// already reads them here.
    /// </summary>
    private static readonly Mesh[] All = [.. Enum.GetValues<ParticleShape>().Select(Build)];

    public static Mesh Of(ParticleShape shape) => All[(int)shape];

    /// <summary>
    /// An outline radius of 1 becomes half a unit. The square's √2 puts its corners about 0.71 from
    /// the centre, which makes its sides 1 long. The flash has four long rays (corners 0, 4, 8,
    /// 12), four shorter ones and a notch at odd corners. The flame mirrors its corners, so 3 and
    /// 17 both lie 0.3 of the way down. A shape without an arm of its own comes out as the coin.
    /// </summary>
    private static Mesh Build(ParticleShape shape) =>
        shape switch
        {
            ParticleShape.Cube => Cube(),
            ParticleShape.Ball => Ball(),
            ParticleShape.Square => Filled(4, _ => MathF.Sqrt(2)),
            ParticleShape.Disc => Filled(16, _ => 1),
            ParticleShape.Glow => Bands(
                12,
                _ => 1,
                (0, Color.White),
                (0.45f, Color.White with { A = 0.55f }),
                (1, Faded)
            ),
            ParticleShape.Ring => Bands(28, _ => 1, (0.72f, Faded), (0.86f, Color.White), (1, Color.White)),
            ParticleShape.Star => Filled(10, corner => corner % 2 == 0 ? 1 : 0.5f),
            ParticleShape.Twinkle => Filled(8, corner => corner % 2 == 0 ? 1 : 0.24f),
            ParticleShape.Flash => Filled(
                16,
                corner =>
                    corner % 2 == 1 ? 0.45f
                    : corner % 4 == 0 ? 1
                    : 0.78f
            ),
            ParticleShape.Spark => Filled(4, _ => 1),
            ParticleShape.Splat => Filled(48, corner => SplatRadius(corner * MathF.Tau / 48)),
            ParticleShape.Flame => Filled(20, corner => FlameRadius(Math.Min(corner, 20 - corner) / 10f)),
            _ => Bands(
                20,
                _ => 1,
                (0, CoinInlay),
                (0.55f, CoinInlay),
                (0.6f, CoinFace),
                (0.84f, CoinFace),
                (0.88f, CoinRim),
                (1, CoinRim)
            ),
        };

    /// <summary>
    /// Whole multiples of the angle make the outline close after a full turn. The waves add up to
    /// at most 0.2, so the radius stays between 0.6 and 1.
    /// </summary>
    private static float SplatRadius(float angle) =>
        0.8f
        + 0.07f * MathF.Sin(3 * angle)
        + 0.08f * MathF.Sin(7 * angle + 1)
        + 0.05f * MathF.Sin(10 * angle);

    /// <summary>A drop with its tip upward, from 0 at the tip to 1 at the bottom.</summary>
    private static float FlameRadius(float down) => 0.75f + 0.65f * MathF.Exp(-7 * down);

    /// <summary>
    /// The inner loop has size 0, so its corners all fall on the centre and the band becomes a fan.
    /// </summary>
    private static Mesh Filled(int corners, Func<int, float> outline) =>
        Bands(corners, outline, (0, Color.White), (1, Color.White));

    /// <summary>Nested copies of an outline, from the inside out, with the gaps between them filled.</summary>
    private static Mesh Bands(int corners, Func<int, float> outline, params (float Size, Color Color)[] loops)
    {
        var (positions, colors, indices) = (new List<Vector3>(), new List<Color>(), new List<int>());
        for (var loop = 0; loop < loops.Length; loop++)
        for (var corner = 0; corner < corners; corner++)
        {
            // Corner 0 is at the top and the next ones go toward positive X, which is why the
            // flame's tip points up.
            var (sin, cos) = MathF.SinCos(MathF.Tau * corner / corners);
            positions.Add(new Vector3(sin, cos, 0) * outline(corner) * loops[loop].Size / 2);
            colors.Add(loops[loop].Color);

            // Vertices are stored loop by loop, and the last corner joins the first: with 4
            // corners, corner 3 of loop 1 is vertex 7 and its neighbour is vertex 4.
            var (here, next) = (loop * corners + corner, loop * corners + (corner + 1) % corners);
            if (loop > 0)
                indices.AddRange(here - corners, here, next);
            // Where the inner loop is a single point, this second triangle would have no area.
            if (loop > 0 && loops[loop - 1].Size > 0)
                indices.AddRange(here - corners, next, next - corners);
        }

        return new Mesh
        {
            Positions = [.. positions],
            Normals = [.. positions.Select(_ => Vector3.Back)],
            Colors = [.. colors],
            Indices = [.. indices],
        };
    }

    private static Mesh Cube()
    {
        Vector3[] faces =
        [
            Vector3.Right,
            Vector3.Left,
            Vector3.Up,
            Vector3.Down,
            Vector3.Forward,
            Vector3.Back,
        ];
        var (positions, indices) = (new List<Vector3>(), new List<int>());
        foreach (var normal in faces)
        {
            // Taken before the corners are added, so that it is the index of this face's first
            // vertex. Faces share no vertices, which keeps their normals flat.
            var (u, first) = (normal.Perpendicular, positions.Count);
            var v = Vector3.Cross(normal, u);
            positions.AddRange(
                (normal - u - v) / 2,
                (normal + u - v) / 2,
                (normal + u + v) / 2,
                (normal - u + v) / 2
            );
            indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        }

        return new Mesh
        {
            Positions = [.. positions],
            Normals = [.. faces.SelectMany(normal => Enumerable.Repeat(normal, 4))],
            Indices = [.. indices],
        };
    }

    private static Mesh Ball()
    {
        const int Around = 10;
        const int Rows = 6;
        var (normals, indices) = (new List<Vector3>(), new List<int>());
        for (var row = 0; row <= Rows; row++)
        for (var column = 0; column < Around; column++)
        {
            // The first and last rows collapse into the poles, at 0 and 180 degrees.
            normals.Add(Quaternion.Euler(180f * row / Rows, 360f * column / Around, 0) * Vector3.Up);
            var (here, next) = (row * Around + column, row * Around + (column + 1) % Around);
            // A row between the poles adds one triangle toward the row above and one toward the
            // row below. Neighbouring rows thus complete each other's quads, and the poles get
            // plain fans.
            if (row is > 0 and < Rows)
                indices.AddRange(here - Around, here, next, here, next + Around, next);
        }

        return new Mesh
        {
            Positions = [.. normals.Select(normal => normal / 2)],
            Normals = [.. normals],
            Indices = [.. indices],
        };
    }
}
