namespace Tumblerail.Engine.Maths;

/// <summary>A point of a curve, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A value over time through keys in rising order, flat before the first and after the last. Immutable.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    public static Curve Linear { get; } = Straight(new(0, 0), new(1, 1));
    public static Curve EaseInOut { get; } = new(new CurveKey(0, 0), new CurveKey(1, 1));
    public static Curve One { get; } = new(new CurveKey(0, 1));

    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>Straight lines between (time, value) points.</summary>
    public static Curve Straight(params Vector2[] points) =>
        Through(points, (before, after) => (before, after));

    /// <summary>A smooth line through (time, value) points that never overshoots them.</summary>
    public static Curve Smooth(params Vector2[] points) =>
        Through(
            points,
            (before, after) =>
            {
                var slope = before * after > 0 ? 2 * before * after / (before + after) : 0;
                return (slope, slope);
            }
        );

    /// <summary>0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        return keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = (from.OutSlope * (1 - t) - to.InSlope * t) * t * (1 - t) * span;
        return float.Lerp(from.Value, to.Value, Scalar.SmoothStep(t)) + bend;
    }

    private static Curve Through(Vector2[] points, Func<float, float, (float In, float Out)> slopesAtKey)
    {
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var slopes = slopesAtKey(SlopeAfter(i - 1), SlopeAfter(i));
            keys[i] = new CurveKey(points[i].X, points[i].Y, slopes.In, slopes.Out);
        }
        return new Curve(keys);

        float SlopeAfter(int index)
        {
            if (points.Length < 2)
                return 0;
            index = Math.Clamp(index, 0, points.Length - 2);
            var step = points[index + 1] - points[index];
            return step.X > 0 ? step.Y / step.X : 0;
        }
    }
}
