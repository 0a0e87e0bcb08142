/*
 * Turns the stage's fog into a FogConfiguration and back. The timed ApplyFog and Apply both end in
 * the untimed ApplyFog, which writes Stage.Current.Fog: either once, or at each step of a tween
 * with a blend of old and new values. Apply without a time therefore changes the fog at once.
 */
using Tumblerail.Engine.Tweening;

namespace Tumblerail.Game.Framework.Utils;

/// <summary>The fog of a location.</summary>
[Authored]
public record struct FogConfiguration(
    bool IsFog,
    Color Color,
    FogMode Mode,
    float Density,
    float Start,
    float End
);

/// <summary>Reads and changes the stage's fog.</summary>
public static class RendererUtils
{
    public static FogConfiguration CurrentFogConfiguration
    {
        get
        {
            var fog = Stage.Current.Fog;
            return new(fog.IsOn, fog.Color, fog.Mode, fog.Density, fog.Start, fog.End);
        }
    }

    /// <summary>Switching the fog off leaves its other values as they are.</summary>
    public static void ApplyFog(FogConfiguration fog) =>
        Stage.Current.Fog = fog.IsFog
            ? new Fog
            {
                IsOn = true,
                Color = fog.Color,
                Mode = fog.Mode,
                Density = fog.Density,
                Start = fog.Start,
                End = fog.End,
            }
            : Stage.Current.Fog with
            {
                IsOn = false,
            };

    /// <summary>Blends over game seconds, unless the fog is being switched on or off.</summary>
    public static void ApplyFog(FogConfiguration fog, float time)
    {
        // Read once before the tween, so that each step blends from the same start and not from
        // the step before.
        var from = CurrentFogConfiguration;
        // When IsFog differs, or the time is not above zero, the new fog is applied whole.
        if (time > 0 && from.IsFog == fog.IsFog)
            Tween
                .Between(0, 1, time, share => ApplyFog(Blend(from, fog, Scalar.Clamp01(share))))
                .Eased(Ease.Linear);
        else
            ApplyFog(fog);
    }

    /// <inheritdoc cref="ApplyFog(FogConfiguration, float)"/>
    public static void Apply(this FogConfiguration fog, float time = 0) => ApplyFog(fog, time);

    /// <summary>
    /// IsFog and Mode are the target's from the first step on; the other values move gradually.
    /// Densities 0.1 and 0.3 at share 0.5 give 0.2.
    /// </summary>
    private static FogConfiguration Blend(FogConfiguration from, FogConfiguration to, float share) =>
        to with
        {
            Color = Color.Lerp(from.Color, to.Color, share),
            Density = float.Lerp(from.Density, to.Density, share),
            Start = float.Lerp(from.Start, to.Start, share),
            End = float.Lerp(from.End, to.End, share),
        };
}
