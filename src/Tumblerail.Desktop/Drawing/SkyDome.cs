/*
 * Builds the sky as one mesh of unit directions around the eye, with the gradient and the clouds
 * as separate parts so that each can be drawn with its own blending. Both are made of rings of
 * vertices: AddRings asks a callback for the place and colour of each vertex and joins
 * neighbouring rings with triangles. Places are longitude and latitude until AddRings turns them
 * into directions. The gradient must be added first, since Build splits the index list where it
 * ends.
 */
namespace Tumblerail.Desktop.Drawing;

/// <summary>Makes a sky into coloured triangles around the eye: a gradient, and puffy clouds with soft edges.</summary>
internal sealed class SkyDome
{
    public const int Gradient = 0;
    public const int Clouds = 1;

    private const int Sides = 24;
    private const int MostClouds = 34;

    /// <summary>In degrees, as are all places and sizes here.</summary>
    private const float EdgeSoftness = 0.3f;

    /// <summary>
    /// The rings lie closest just above the horizon, where the colour changes fastest.
    /// </summary>
    private static readonly float[] Latitudes = [-90, -40, -20, -8, 0, 2, 5, 9, 14, 20, 28, 38, 50, 90];

    private readonly SkyMaterial _sky;
    private readonly List<Vector3> _positions = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];

    private SkyDome(SkyMaterial sky) => _sky = sky;

    public static Mesh Build(SkyMaterial sky)
    {
        var dome = new SkyDome(sky);
        dome.AddGradient();
        var gradientEnd = dome._indices.Count;
        dome.AddClouds();
        return new Mesh
        {
            Positions = [.. dome._positions],
            Colors = [.. dome._colors],
            Indices = [.. dome._indices],
            SubMeshes = [new(0, gradientEnd), new(gradientEnd, dome._indices.Count - gradientEnd)],
        };
    }

    /// <summary>
    /// Both branches meet at the horizon colour at latitude 0. Above it the horizon's share falls
    /// off exponentially: at 17 degrees about 37 percent is left.
    /// </summary>
    private Color ColorAt(float latitude) =>
        latitude < 0
            ? Color.Lerp(_sky.Horizon, _sky.Nadir, Scalar.SmoothStep(latitude / -40))
            : Color.Lerp(_sky.Zenith, _sky.Horizon, MathF.Exp(-latitude / 17));

    private void AddGradient() =>
        AddRings(
            Latitudes.Length,
            (ring, degrees) => (new(degrees, Latitudes[ring]), ColorAt(Latitudes[ring]))
        );

    private void AddClouds()
    {
        // The fixed seed gives the same clouds at each build. An added or reordered draw from it
        // changes the clouds that follow.
        var random = new Random(7);
        // A cloudiness of 0.5 gives 17 clouds. At zero the loop is skipped, along with its
        // division by count, and the cloud part is empty.
        var count = (int)(MostClouds * Scalar.Clamp01(_sky.Cloudiness));
        for (var i = 0; i < count; i++)
        {
            // Low clouds are the far ones: small, pale and drawn first. The golden angle spreads them evenly.
            var nearness = (float)i / count;
            var foot = new Vector2(i * 137.5f, 2 + 27 * nearness * nearness);
            var size = (1.7f + 1.8f * nearness) * (0.8f + 0.4f * random.NextSingle());
            for (var puff = -2; puff <= 2; puff++)
            {
                var radius = size * (1 - 0.24f * Math.Abs(puff)) * (0.8f + 0.4f * random.NextSingle());
                AddPuff(foot, new(puff * size * 0.78f, radius * 0.55f), radius, size, 0.6f + 0.4f * nearness);
            }
        }
    }

    private void AddPuff(Vector2 foot, Vector2 center, float radius, float cloudSize, float strength) =>
        AddRings(
            3,
            (ring, degrees) =>
            {
                var (sin, cos) = MathF.SinCos(degrees * Scalar.DegreesToRadians);
                var fringe = ring == 2 ? EdgeSoftness : 0;
                var point = center + new Vector2(cos, sin) * (ring == 0 ? 0 : radius + fringe);
                // Flattens the underside of the puff, with the transparent outer ring held 0.3
                // lower so that the base keeps a soft edge too.
                point.Y = Math.Max(point.Y, -fringe);
                var whiteness = strength * (0.62f + 0.3f * point.Y / cloudSize);
                var color = Color.Lerp(ColorAt(foot.Y), _sky.CloudColor, whiteness);
                return (foot + point, color with { A = ring == 2 ? 0 : 1 });
            }
        );

    private void AddRings(int rings, Func<int, float, (Vector2 Place, Color Color)> vertexAt)
    {
        for (var ring = 0; ring < rings; ring++)
        for (var side = 0; side <= Sides; side++)
        {
            // Each ring has 25 vertices for 24 sides: the last repeats the first at 360 degrees to
            // close the seam, so the same side of the previous ring is 25 back.
            var (place, color) = vertexAt(ring, side * 360f / Sides);
            var (here, inner) = (_positions.Count, _positions.Count - Sides - 1);
            _positions.Add(Quaternion.Euler(-place.Y, place.X, 0) * Vector3.Forward);
            _colors.Add(color);
            if (ring > 0 && side > 0)
                _indices.AddRange(inner - 1, inner, here, inner - 1, here, here - 1);
        }
    }
}
