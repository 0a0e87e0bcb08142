/*
 * Captures where a transform stands, in the world or relative to a frame, so that local points can
 * be carried over and two captures compared for near equality.
 */
namespace Tumblerail.Engine.Physics.Solver;

/// <summary>A position, rotation and scale without skew.</summary>
internal readonly record struct Placement(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    private const float Tolerance = 1e-3f;

    public static Placement Of(Transform transform) =>
        new(transform.Position, transform.Rotation, transform.WorldScale);

    /// <summary>As seen from the position and rotation of <paramref name="frame"/>, in metres.</summary>
    public static Placement Of(Transform transform, Transform frame) =>
        transform == frame
            ? new(Vector3.Zero, Quaternion.Identity, transform.WorldScale)
            : new(
                frame.InverseTransformDirection(transform.Position - frame.Position),
                Quaternion.Conjugate(frame.Rotation) * transform.Rotation,
                transform.WorldScale
            );

    /// <summary>
    /// Scale comes first, then rotation, then position: unrotated, at (5, 0, 0) with scale 2, the
    /// point (1, 0, 0) lands on (7, 0, 0).
    /// </summary>
    public Vector3 Apply(Vector3 local) => Position + Rotation * (local * Scale);

    /// <summary>
    /// The three differences share one budget.
    /// </summary>
    public bool IsAbout(in Placement other) =>
        (Position - other.Position).LengthSquared()
            + (Rotation - other.Rotation).LengthSquared()
            + (Scale - other.Scale).LengthSquared()
        < Tolerance * Tolerance;
}
