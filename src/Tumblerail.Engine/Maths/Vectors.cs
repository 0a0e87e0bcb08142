namespace Tumblerail.Engine.Maths;

/// <summary>What the game needs of vectors beyond <c>System.Numerics</c>. Angles are in degrees.</summary>
public static class Vectors
{
    private const float ShortestDirection = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>Too short to have a direction.</summary>
        public bool IsAboutZero => !(vector.Length() > ShortestDirection);

        public bool AllFinite => float.IsFinite(vector.X + vector.Y + vector.Z);

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.IsAboutZero ? Vector3.Zero : vector / vector.Length();

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>Some unit vector at a right angle to this one.</summary>
        public Vector3 Perpendicular =>
            Vector3
                .Cross(vector, MathF.Abs(vector.Normalized.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX)
                .Normalized;

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) =>
            Vector3.Lerp(from, to, Scalar.Clamp01(t));

        /// <summary>Turns and changes length evenly, stopping at both ends.</summary>
        public static Vector3 SlerpClamped(Vector3 from, Vector3 to, float t)
        {
            if (from.IsAboutZero || to.IsAboutZero)
                return Vector3.LerpClamped(from, to, t);

            var turn = Quaternion.SlerpClamped(Quaternion.Identity, Quaternion.FromTo(from, to), t);
            return turn * from.Normalized * Scalar.LerpClamped(from.Length(), to.Length(), t);
        }

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

        /// <summary>From 0 to 180; 0 when either has no direction.</summary>
        public static float Angle(Vector3 a, Vector3 b) =>
            MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Scalar.RadiansToDegrees;

        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * (Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -1 : 1);

        public Vector3 ClampLength(float max) => vector.Length() > max ? vector.Normalized * max : vector;

        public Vector3 ProjectOnPlane(Vector3 normal) =>
            vector - normal.Normalized * Vector3.Dot(vector, normal.Normalized);
    }

    extension(Vector2 vector)
    {
        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => new Vector3(vector, 0).Normalized.XY;

        public Vector2 ClampLength(float max) => new Vector3(vector, 0).ClampLength(max).XY;
    }
}
