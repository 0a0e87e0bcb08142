namespace Tumblerail.Engine.Particles;

/// <summary>A ribbon along the path that its object has just travelled, from the object back to the tail.</summary>
public sealed class TrailRenderer : Ribbon
{
    private const float PointSpacing = 0.05f;

    // Oldest first; the last one moves with the object until it is a spacing away from the one before.
    private readonly List<(Vector3 Position, double Time)> _points = [];
    private double _now;

    /// <summary>Game seconds of the path that are shown. At 0 or less there is no trail.</summary>
    [Authored]
    public float Time { get; set; } = 0.2f;

    public override int PointCount => _points.Count;

    public override Vector3 PointAt(int index) => _points[^(index + 1)].Position;

    public void Clear() => _points.Clear();

    protected override float ShareAt(int index) =>
        Scalar.InverseLerp(0, (float)(_now - _points[0].Time), (float)(_now - _points[^(index + 1)].Time));

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    internal override void Advance(float seconds)
    {
        _now += seconds;
        if (Time <= 0)
        {
            Clear();
            return;
        }

        if (
            _points is [.., var before, var head]
            && Vector3.Distance(before.Position, head.Position) < PointSpacing
        )
            _points.RemoveAt(_points.Count - 1);
        _points.Add((Transform.Position, _now));
        CutTail(_now - Time);
    }

    private void CutTail(double oldest)
    {
        while (_points.Count > 1 && _points[1].Time <= oldest)
            _points.RemoveAt(0);
        if (_points is not [var tail, var next, ..] || tail.Time >= oldest)
            return;

        var share = (float)((oldest - tail.Time) / (next.Time - tail.Time));
        _points[0] = (Vector3.Lerp(tail.Position, next.Position, share), oldest);
    }
}
