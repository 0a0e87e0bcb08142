/*
 * Builds the vibrations for six impacts, once, from three pulses that differ in length and
 * strength. Pulses turns its arguments into two parallel arrays that alternate between rest and
 * pulse: the times in one, the amplitudes in the other, with 0 for a rest. AndroidHapticInvoker
 * picks among the results.
 */
using Tumblerail.Engine.Services;

namespace Tumblerail.Game.Framework.Services;

/// <summary>The rhythm and strength of each kind of impact.</summary>
public static class AndroidHapticHelper
{
    public const long LightDuration = 20;
    public const long MediumDuration = 40;
    public const long HeavyDuration = 80;
    public const int LightAmplitude = 40;
    public const int MediumAmplitude = 120;
    public const int HeavyAmplitude = 255;

    /// <summary>
    /// These tuples must stay above the properties, because static initializers run in textual
    /// order and the patterns read them.
    /// </summary>
    private static readonly (long Duration, int Amplitude) Light = (LightDuration, LightAmplitude);
    private static readonly (long Duration, int Amplitude) Medium = (MediumDuration, MediumAmplitude);
    private static readonly (long Duration, int Amplitude) Heavy = (HeavyDuration, HeavyAmplitude);

    public static Vibration LightImpactPattern { get; } = Pulses(Light);
    public static Vibration MediumImpactPattern { get; } = Pulses(Medium);
    public static Vibration HeavyImpactPattern { get; } = Pulses(Heavy);
    /// <summary>
    /// Gives the times 0, 20, 20, 80 and the amplitudes 0, 40, 0, 255.
    /// </summary>
    public static Vibration SuccessPattern { get; } = Pulses(Light, Heavy);
    public static Vibration WarningPattern { get; } = Pulses(Heavy, Medium);
    public static Vibration FailurePattern { get; } = Pulses(Medium, Medium, Heavy, Light);

    /// <summary>Starts at once, and rests for the length of a light pulse between two.</summary>
    private static Vibration Pulses(params (long Duration, int Amplitude)[] pulses) =>
        new(
            [.. pulses.SelectMany((pulse, i) => new[] { i == 0 ? 0 : LightDuration, pulse.Duration })],
            [.. pulses.SelectMany(pulse => new[] { 0, pulse.Amplitude })]
        );
}
