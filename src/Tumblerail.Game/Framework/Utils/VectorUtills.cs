/*
 * Changes, compares and masks vectors by component, and writes single components of a transform's
 * local position or rotation. The vector setters return a changed copy and leave their source
 * alone, while the transform ones read the whole local vector, change it and assign it back. Axis
 * choices go through Includes, which ties component index to flag bit.
 */
namespace Tumblerail.Game.Framework.Utils;

[Flags]
public enum VectorAxis
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    All = -1,
}

/// <summary>Works on vectors and transforms one axis at a time.</summary>
public static class VectorUtills
{
    extension(Vector2 source)
    {
        public Vector2 SetX(float value) => source with { X = value };

        public Vector2 SetY(float value) => source with { Y = value };

        public Vector3 ToVector3() => new(source, 0);

        // Built from components rounded to whole numbers, so vectors that differ only by fractions
        // can share a key.
        public string Hash() => $"{ToHashValue(source.X)}_{ToHashValue(source.Y)}";
    }

    extension(Vector3 source)
    {
        public Vector3 SetX(float value) => source with { X = value };

        public Vector3 SetY(float value) => source with { Y = value };

        public Vector3 SetZ(float value) => source with { Z = value };

        public bool IsEquals(Vector3 other, float accuracy) =>
            source.IsEquals(other, VectorAxis.All, accuracy);

        /// <summary>Whether each chosen component differs by strictly less than <paramref name="accuracy"/>.</summary>
        public bool IsEquals(Vector3 other, VectorAxis axis, float accuracy)
        {
            // The negated test makes a NaN difference count as unequal. An accuracy of 0 rejects
            // even identical vectors, and None compares nothing and so returns true.
            for (var i = 0; i < 3; i++)
                if (Includes(axis, i) && !(MathF.Abs(source[i] - other[i]) < accuracy))
                    return false;
            return true;
        }

        // Divides component by component: (2, 4, 0.5) becomes (0.5, 0.25, 2). A zero component has
        // no finite inverse.
        public Vector3 Invert() => Vector3.One / source;

        /// <summary>Keeps the chosen components and zeroes the others.</summary>
        public Vector3 CorrectAxis(VectorAxis axis) =>
            new(
                Includes(axis, 0) ? source.X : 0,
                Includes(axis, 1) ? source.Y : 0,
                Includes(axis, 2) ? source.Z : 0
            );

        public string Hash() => $"{source.XY.Hash()}_{ToHashValue(source.Z)}";

        public float GetCapacity() => source.X * source.Y * source.Z;
    }

    extension(Transform transform)
    {
        public void SetXPosition(float value) =>
            transform.LocalPosition = transform.LocalPosition.SetX(value);

        public void SetYPosition(float value) =>
            transform.LocalPosition = transform.LocalPosition.SetY(value);

        public void SetZPosition(float value) =>
            transform.LocalPosition = transform.LocalPosition.SetZ(value);

        public void SetXRotation(float value) =>
            transform.LocalEulerAngles = transform.LocalEulerAngles.SetX(value);

        public void SetYRotation(float value) =>
            transform.LocalEulerAngles = transform.LocalEulerAngles.SetY(value);

        public void SetZRotation(float value) =>
            transform.LocalEulerAngles = transform.LocalEulerAngles.SetZ(value);
    }

    public static int ToHashValue(float value) => MathUtils.RoundToInt(value, ValueRoundType.RoundUp);

    /// <summary>A random point on the base of a cone that is <paramref name="range"/> long and <paramref name="angle"/> degrees wide.</summary>
    public static Vector3 RandomConeVector(Vector3 mainDirection, float range, float angle)
    {
        // The angle is the full width, so half of it sets the radius: 90 degrees at range 10 gives
        // tan 45 * 10 = 10. The flat offset is then turned to face along the direction. Pass a
        // unit direction, since its length scales the distance but not the radius; the result is
        // relative to the cone's tip.
        var radius = MathF.Tan(angle / 2 * Scalar.DegreesToRadians) * range;
        var offset = (Chance.Game.InsideUnitCircle() * radius).ToVector3();
        return mainDirection * range + Quaternion.LookRotation(mainDirection) * offset;
    }

    /// <summary>
    /// The shift binds before the &amp;, so component 2 tests bit 4, which is Z.
    /// </summary>
    private static bool Includes(VectorAxis axis, int component) => ((int)axis & 1 << component) != 0;
}
