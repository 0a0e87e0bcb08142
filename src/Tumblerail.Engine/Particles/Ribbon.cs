namespace Tumblerail.Engine.Particles;

/// <summary>One corner of a ribbon's triangle strip, in world space.</summary>
public readonly record struct RibbonVertex(Vector3 Position, Color Color);

/// <summary>A flat band through a row of points that turns to face the camera. Unlit, blended and two-sided.</summary>
public abstract class Ribbon : Component
{
    /// <summary>In metres, from the first point at 0 to the last at 1.</summary>
    [Authored]
    public Curve Width { get; set; } = new(new CurveKey(0, 0.05f));

    /// <summary>Spread evenly from the first point to the last.</summary>
    [Authored]
    public Color[] Colors { get; set; } = [];

    public abstract int PointCount { get; }

    public abstract Vector3 PointAt(int index);

    /// <summary>Replaces the list's contents with a triangle strip, which is empty when there is nothing to draw.</summary>
    public void Fill(List<RibbonVertex> strip, Vector3 cameraPosition)
    {
        strip.Clear();
        var last = PointCount - 1;
        for (var i = 0; last > 0 && i <= last; i++)
        {
            var (point, share) = (PointAt(i), ShareAt(i));
            var along = PointAt(Math.Min(i + 1, last)) - PointAt(Math.Max(i - 1, 0));
            var side = Vector3.Cross(along, cameraPosition - point).Normalized * Width.Evaluate(share) / 2;
            var color = ColorRamp.At(Colors, share);
            strip.Add(new RibbonVertex(point - side, color));
            strip.Add(new RibbonVertex(point + side, color));
        }
    }

    /// <summary>How far along the ribbon a point lies, from 0 to 1.</summary>
    protected virtual float ShareAt(int index) => (float)index / (PointCount - 1);

    protected override void OnEnabled() => ParticleWorld.Current.Ribbons.Add(this);

    protected override void OnDisabled() => ParticleWorld.Current.Ribbons.Remove(this);

    internal virtual void Advance(float seconds) { }
}
