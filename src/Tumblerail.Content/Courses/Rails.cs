using Tumblerail.Game.Framework.Utils;
using Tumblerail.Game.Gameplay.Characters;

namespace Tumblerail.Content.Courses;

/// <summary>Lays the splines of a track, each from the end of the one before.</summary>
internal sealed class Rails(Track track, BuildContext context)
{
    /// <summary>Progress is counted in splines, so they are all about this long.</summary>
    private const float SplineLength = 3;

    /// <summary>Metres of rails past the finish line: few, so that the progress bar is full there.</summary>
    private const float RunOut = 1;

    private const float LookAheadDistance = 9;
    private const int Samples = 8;

    public void Lay(Transform level)
    {
        var rails = level.AddChild("Rails");
        foreach (var leg in track.Legs)
        foreach (var (from, control, to) in leg.IsGap ? [Leap(leg)] : Curves(leg))
        {
            var spline = context
                .Place(leg.IsGap ? "Rails/Jump" : "Rails/Ride", rails)
                .GetComponent<Spline>()!;
            var points = new[] { leg.At(from).Position, control, leg.At(to).Position }
                .Select((point, i) => spline.Transform.AddChild($"Point{i + 1}", point))
                .ToArray();
            // Each spline looks at a point on the rails a little way past its start.
            var lookPoint = spline.Transform.AddChild(
                "LookPoint",
                track.At(from + LookAheadDistance).Position
            );
            spline
                .With("bezierData", new BezierData(points[0], points[1], points[2], Samples))
                .With("moveSpeed", leg.Beat.Speed * Clock.NormalPhysicsStep)
                .With("lookPoint", lookPoint);
        }
    }

    // An even number, so that a joint lies where the climb stops getting steeper.
    private static IEnumerable<(float From, Vector3 Control, float To)> Curves(Leg leg)
    {
        var ridden = leg.Beat.Kind == BeatKind.Finish ? Staging.FinishLine + RunOut : leg.Length;
        var count = 2 * Math.Max(1, Scalar.RoundToInt(ridden / SplineLength / 2));
        var length = ridden / count;
        var halfAngle = leg.Beat.Turn * Scalar.DegreesToRadians / count / 2;
        var reach = length / 2 * (halfAngle == 0 ? 1 : MathF.Tan(halfAngle) / halfAngle);
        return Enumerable
            .Range(0, count)
            .Select(i => leg.From + i * length)
            .Select(from =>
                (from, leg.At(from).Offset(0, leg.SlopeAt(from) * length / 2, reach), from + length)
            );
    }

    private static (float From, Vector3 Control, float To) Leap(Leg leg) =>
        (
            leg.From,
            leg.Start.Offset(0, MathF.Max(leg.Beat.Climb, 0) + leg.Length * 0.36f, leg.Length / 2),
            leg.To
        );
}
