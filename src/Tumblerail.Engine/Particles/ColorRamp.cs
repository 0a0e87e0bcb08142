namespace Tumblerail.Engine.Particles;

/// <summary>Reads colours that are spread evenly from 0 to 1. An empty ramp is white.</summary>
internal static class ColorRamp
{
    public static Color At(Color[] colors, float t)
    {
        if (colors.Length == 0)
            return Color.White;

        var place = Scalar.Clamp01(t) * (colors.Length - 1);
        var index = (int)place;
        return Color.Lerp(colors[index], colors[Math.Min(index + 1, colors.Length - 1)], place - index);
    }
}
