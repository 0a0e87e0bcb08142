/*
 * Evaluates a quadratic curve by interpolating along both of its legs and then between the two
 * results. The overloads for BezierDataInfo and BezierData only unpack their arguments, and
 * BezierData reads its transforms' positions at the moment of the call. The arrays all come from
 * the GetBezierPoints that takes three points, and are snapshots that do not follow later moves.
 */
namespace Tumblerail.Game.Framework.Utils;

/// <summary>Points on quadratic Bezier curves.</summary>
public static class BezierUtils
{
    private const float FirstSample = 0.01f;
    private const float EndOvershoot = 0.011f;

    /// <summary>Stops at both ends of the curve.</summary>
    public static Vector3 GetPoint(Vector3 point1, Vector3 point2, Vector3 point3, float t) =>
        Vector3.LerpClamped(
            Vector3.LerpClamped(point1, point2, t),
            Vector3.LerpClamped(point2, point3, t),
            t
        );

    public static Vector3 GetPoint(this BezierDataInfo data, float t) =>
        GetPoint(data.Point1, data.Point2, data.Point3, t);

    public static Vector3 GetPoint(this BezierData data, float t) => data.Info.GetPoint(t);

    /// <summary>Samples the first <paramref name="percentage"/> (0 to 1) of a curve, from just after its start to the end of that share.</summary>
    public static Vector3[] GetBezierPoints(
        Vector3 point1,
        Vector3 point2,
        Vector3 point3,
        int amount,
        float percentage = 1
    )
    {
        // The count is truncated: amount 10 gives 5 points at 0.55 and none at 0.05.
        var points = new Vector3[Math.Max(0, (int)(Scalar.Clamp01(percentage) * amount))];
        for (var i = 0; i < points.Length; i++)
        {
            // The last sample jumps to the end of the share: amount 10 at 0.5 samples 0.01, 0.11,
            // 0.21, 0.31 and 0.511. At 1 it is 1.011, which GetPoint clamps to the curve's end.
            var t = i == points.Length - 1 ? percentage + EndOvershoot : FirstSample + (float)i / amount;
            points[i] = GetPoint(point1, point2, point3, t);
        }
        return points;
    }

    public static Vector3[] GetBezierPoints(this BezierDataInfo data, float percentage = 1) =>
        GetBezierPoints(data.Point1, data.Point2, data.Point3, data.Amount, percentage);

    public static Vector3[] GetBezierPoints(this BezierData data, float percentage = 1) =>
        data.Info.GetBezierPoints(percentage);

    public static Vector3[] GetPoints(this BezierDataInfo data, float percentage = 1) =>
        data.GetBezierPoints(percentage);

    public static Vector3[] GetPoints(this BezierData data, float percentage = 1) =>
        data.GetBezierPoints(percentage);
}
