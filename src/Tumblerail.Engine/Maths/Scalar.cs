namespace Tumblerail.Engine.Maths;

/// <summary>Arithmetic on single numbers. Angles are in degrees.</summary>
public static class Scalar
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    public static bool AboutEqual(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/> it accepts crossed bounds, testing the lower first.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    /// <inheritdoc cref="Clamp(float, float, float)"/>
    public static int Clamp(int value, int min, int max) => value < min ? min : Math.Min(value, max);

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Stops at both ends; <see cref="float.Lerp"/> does not.</summary>
    public static float LerpClamped(float from, float to, float t) => float.Lerp(from, to, Clamp01(t));

    /// <summary>Where a value lies between two others, from 0 to 1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    /// <summary>Eases from 0 to 1 with a flat start and end.</summary>
    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Wraps into 0 up to <paramref name="length"/>, also from below zero.</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = Repeat(to - from, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    /// <summary>Rounds half to even.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>One step of a critically damped spring, which all but arrives in twice <paramref name="smoothTime"/>.</summary>
    public static (float Value, float Speed) SpringStep(
        float value,
        float target,
        float speed,
        float smoothTime,
        float seconds
    )
    {
        var rate = 2 / MathF.Max(smoothTime, 0.0001f);
        var (gap, decay) = (value - target, MathF.Exp(-rate * seconds));
        var drift = (speed + rate * gap) * seconds;
        return (target + (gap + drift) * decay, (speed - rate * drift) * decay);
    }
}
