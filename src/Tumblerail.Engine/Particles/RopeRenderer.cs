namespace Tumblerail.Engine.Particles;

/// <summary>A ribbon strung between objects, wherever they move.</summary>
public sealed class RopeRenderer : Ribbon
{
    [Authored]
    public List<Transform> Points { get; set; } = [];

    public override int PointCount => Points.Count;

    public override Vector3 PointAt(int index) => Points[index].Position;
}
