namespace Tumblerail.Engine.Widgets;

/// <summary>
/// The resolution at which one graphic is rasterised. It follows the wanted one only once that has come to
/// rest, so a widget that grows or pulses is not drawn anew in every frame.
/// </summary>
internal struct Resolution
{
    private const int FramesToSettle = 8;

    private Vector2 _current;
    private Vector2 _wanted;
    private int _steadyFrames;

    /// <param name="unscaled">What the graphic needs at a scale of 1.</param>
    public Vector2 Follow(Vector2 unscaled, Matrix3x2 toScreen)
    {
        var scale = MathF.Round(MathF.Sqrt(MathF.Abs(toScreen.GetDeterminant())), 2);
        var wanted = unscaled * (MathF.Abs(scale - 1) < 0.15f ? 1 : Math.Clamp(scale, 0.2f, 4));
        _steadyFrames = wanted == _wanted ? _steadyFrames + 1 : 0;
        _wanted = wanted;

        if (_steadyFrames >= FramesToSettle)
            _current = wanted;
        else if (_current.X < wanted.X / 2 || _current.Y < wanted.Y / 2)
            _current = Vector2.Max(unscaled, wanted);
        return _current;
    }
}
