/*
 * Adds rotation helpers to the numerics types. Angles are in degrees for callers, except in
 * RotationVector, and become radians inside. EulerAngles undoes Euler, so both must keep the same
 * order of axes. LookRotation falls back on FromTo when the up direction cannot settle the roll,
 * and RotateTowards measures with Angle before it blends with SlerpClamped.
 */
namespace Tumblerail.Engine.Maths;

/// <summary>
/// Rotations in degrees. Euler angles turn about Z, then X, then Y; <c>a * b</c> applies <c>b</c> first.
/// </summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        /// <summary>Each from 0 up to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                // This is the cosine of the pitch. Near zero the view points straight up or down,
                // where yaw and roll turn about the same line, so roll is set to 0 and yaw takes
                // the whole turn.
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var pitch = MathF.Atan2(-m.M32, level);
                var (yaw, roll) =
                    level > 1e-4f
                        ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                        : (MathF.Atan2(-m.M13, m.M11), 0);
                return new Vector3(Wrapped(pitch), Wrapped(yaw), Wrapped(roll));
            }
        }

        /// <summary>The axis of the turn, as long as its angle in radians, the short way round.</summary>
        public Vector3 RotationVector
        {
            get
            {
                // A quaternion and its negative are the same turn; matching the sign of W picks
                // the shorter one. CopySign gives 1 or -1 even for a W of zero, so a half turn
                // keeps its axis.
                var axis = new Vector3(rotation.X, rotation.Y, rotation.Z) * MathF.CopySign(1, rotation.W);
                var sine = axis.Length();
                // The length is the sine of half the angle. For 90 degrees about Y, both sine and
                // W are 0.707, so the result is 1.571 along Y.
                return sine > 0 ? axis * (2 * MathF.Atan2(sine, MathF.Abs(rotation.W)) / sine) : axis;
            }
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public static Quaternion Euler(float x, float y, float z) => Quaternion.Euler(new Vector3(x, y, z));

        public static Quaternion Euler(Vector3 degrees)
        {
            var radians = degrees * Scalar.DegreesToRadians;
            return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.IsAboutZero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Scalar.DegreesToRadians);

        /// <summary>Faces <paramref name="forward"/>; no turn for a zero vector.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            // Comes out as zero when forward is parallel to up or is itself zero, since neither
            // leaves a sideways direction.
            var x = Vector3.Cross((up ?? Vector3.Up).Normalized, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);

            var y = Vector3.Cross(z, x);
            // The rows are the turned X, Y and Z axes, because these matrices multiply row
            // vectors.
            var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var (a, b) = (from.Normalized, to.Normalized);
            // The cross product and 1 plus the cosine are in the ratio of the sine and cosine of
            // half the angle, so normalizing gives the turn without trigonometry. For opposite
            // directions both vanish, and a half turn about a perpendicular axis takes over.
            var closeness = 1 + Vector3.Dot(a, b);
            return closeness < 1e-6f
                ? Quaternion.AngleAxis(180, a.Perpendicular)
                : Quaternion.Normalize(new Quaternion(Vector3.Cross(a, b), closeness));
        }

        /// <summary>From 0 to 180.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = Quaternion.Conjugate(a) * b;
            var sine = new Vector3(turn.X, turn.Y, turn.Z).Length();
            // Ignoring the sign of W measures the short way round, so a difference of 270 degrees
            // reads as 90.
            return 2 * MathF.Atan2(sine, MathF.Abs(turn.W)) * Scalar.RadiansToDegrees;
        }

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Normalize(Quaternion.Slerp(from, to, Scalar.Clamp01(t)));

        // With 90 degrees to go and a limit of 30, this blends a third of the way. The test for a
        // positive angle prevents a division by zero when the limit is negative.
        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Quaternion.Angle(from, to) is var angle && angle > maxDegrees && angle > 0
                ? Quaternion.SlerpClamped(from, to, maxDegrees / angle)
                : to;
    }

    extension(Matrix4x4)
    {
        /// <summary>Scales, then turns, then moves.</summary>
        public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var matrix = Matrix4x4.CreateFromQuaternion(rotation);
            // Scaling the rows stretches along the object's own axes, before the turn.
            matrix.X *= scale.X;
            matrix.Y *= scale.Y;
            matrix.Z *= scale.Z;
            matrix.Translation = position;
            return matrix;
        }
    }

    // Rounding noise just below zero would otherwise read as a full turn.
    private static float Wrapped(float radians) =>
        radians < -1e-6f
            ? radians * Scalar.RadiansToDegrees + 360
            : MathF.Max(radians, 0) * Scalar.RadiansToDegrees;
}
