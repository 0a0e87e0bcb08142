namespace Tumblerail.Engine.Widgets;

/// <summary>Adds pieces of one bitmap to a draw list. Its texture coordinates count from the bottom left.</summary>
internal readonly struct QuadPen(DrawList list, Bitmap bitmap, Matrix3x2 toScreen, Rect clip, Color tint)
{
    public static Rect Whole => new(0, 0, 1, 1);

    private readonly uint _color = Pack(tint);

    /// <summary>Nudges what is upright and unscaled until its corner is a window pixel's, where it is sharpest.</summary>
    public static Matrix3x2 OnPixels(Matrix3x2 toScreen, Vector2 corner, float pixelsPerUnit)
    {
        if (toScreen is not { M11: 1, M12: 0, M21: 0, M22: 1 })
            return toScreen;

        var inPixels = (corner + toScreen.Translation) * pixelsPerUnit;
        toScreen.Translation += (Vector2.Round(inPixels) - inPixels) / pixelsPerUnit;
        return toScreen;
    }

    /// <summary>Draws as much of an area as lies within <paramref name="visible"/>.</summary>
    public void Draw(Rect area, Rect uv, Rect visible)
    {
        var part = area.Intersection(visible);
        if (part.Width <= 0 || part.Height <= 0)
            return;

        var (min, max) = (part.Min, part.Max);
        Draw(area, uv, min, new(min.X, max.Y), max, new(max.X, min.Y));
    }

    /// <summary>Draws the part of an area that a clock's hand sweeps in a share of its turn.</summary>
    public void DrawSweep(Rect area, float share)
    {
        for (var eighth = 0; eighth < share * 8; eighth++)
        {
            var end = RimPoint(area, MathF.Min(share, (eighth + 1) / 8f));
            Draw(area, Whole, area.Center, RimPoint(area, eighth / 8f), end, end);
        }
    }

    private static Vector2 RimPoint(Rect area, float turn)
    {
        var (x, y) = float.SinCosPi(turn * 2);
        return area.Center + new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y)) * area.Size / 2;
    }

    private static uint Pack(Color color)
    {
        var straight = Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One);
        var bytes = new Vector4(straight.AsVector3() * straight.W, straight.W) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    private void Draw(Rect area, Rect uv, Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        list.AddQuad(
            bitmap,
            clip,
            Corner(area, uv, a),
            Corner(area, uv, b),
            Corner(area, uv, c),
            Corner(area, uv, d)
        );

    private WidgetVertex Corner(Rect area, Rect uv, Vector2 point)
    {
        var sample = uv.Min + (point - area.Min) / area.Size * uv.Size;
        return new(Vector2.Transform(point, toScreen), new(sample.X, 1 - sample.Y), _color);
    }
}
