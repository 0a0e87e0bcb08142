namespace Tumblerail.Engine.Tweening;

/// <summary>How a change is spread over its duration.</summary>
public enum Ease
{
    /// <summary>The default: quick at first, then settling.</summary>
    OutQuad,
    Linear,
    InQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutSine,

    /// <summary>Draws back before it leaves.</summary>
    InBack,

    /// <summary>Overshoots once.</summary>
    OutBack,
    OutElastic,
    OutBounce,

    /// <summary>In settings: follow the curve that is given beside this value.</summary>
    Curve = 37,
}

public static class Eases
{
    private const float Overshoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>The share of the change that is done when the share <paramref name="t"/> of its time has passed.</summary>
    public static float Evaluate(this Ease ease, float t) =>
        ease switch
        {
            _ when t <= 0 || t >= 1 => Scalar.Clamp01(t),
            Ease.OutQuad => t * (2 - t),
            Ease.InQuad => t * t,
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Ease.InCubic.Evaluate(1 - t),
            Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutBack => 1 - Ease.InBack.Evaluate(1 - t),
            Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / ElasticPeriod),
            Ease.OutBounce => Bounce(t * 2.75f),
            _ => t,
        };

    // A fall and three ever lower arcs.
    private static float Bounce(float x)
    {
        var (apex, height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (x - apex) * (x - apex);
    }
}
