namespace Tumblerail.Game.Framework.Utils;

/// <summary>A quadratic curve through the scene: its start, its control point and its end.</summary>
[Authored]
public record struct BezierData(Transform Point1, Transform Point2, Transform Point3, int Amount)
{
    /// <summary>Where the three points are now.</summary>
    public readonly BezierDataInfo Info => new(Point1.Position, Point2.Position, Point3.Position, Amount);
}

/// <summary>A quadratic curve in world space, and how many samples cover the whole of it.</summary>
public record struct BezierDataInfo(Vector3 Point1, Vector3 Point2, Vector3 Point3, int Amount);
