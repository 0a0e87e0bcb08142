/*
 * Blends linearly between the two neighbours of a position, which both overloads get from Locate.
 */
namespace Tumblerail.Engine.Particles;

/// <summary>Reads values that are spread evenly from 0 to 1. An empty ramp changes nothing it multiplies.</summary>
internal static class Ramp
{
    public static float At(float[] values, float t)
    {
        var (from, to, blend) = Locate(values.Length, t);
        return values.Length == 0 ? 1 : float.Lerp(values[from], values[to], blend);
    }

    public static Color At(Color[] colors, float t)
    {
        var (from, to, blend) = Locate(colors.Length, t);
        return colors.Length == 0 ? Color.White : Color.Lerp(colors[from], colors[to], blend);
    }

    private static (int From, int To, float Blend) Locate(int count, float t)
    {
        // Four values at 0.5 give place 1.5, so indices 1 and 2 with blend 0.5; a count of 0 gives
        // invalid indices, so callers check the length before using them.
        var place = Scalar.Clamp01(t) * (count - 1);
        var index = (int)place;
        return (index, Math.Min(index + 1, count - 1), place - index);
    }
}
