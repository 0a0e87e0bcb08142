/*
 * Maps an impact to a ready pattern and hands it to the platform's vibrator. Impact and the
 * shorter Vibrate overloads all end in the last overload, which alone decides whether amplitudes
 * are passed on. That decision rests on SdkVersion, which is parsed from the system's description
 * on first use and then kept.
 */
using Tumblerail.Engine.Device;
using Tumblerail.Engine.Services;

namespace Tumblerail.Game.Framework.Services;

/// <summary>Drives the vibrator with patterns, and with strengths where the system is new enough for them.</summary>
public sealed class AndroidHapticInvoker : HapticInvokerBase
{
    private const int FirstVersionWithAmplitudes = 26;

    /// <summary>
    /// Null until the first read. A description with "-26 (" yields the three characters "26 ",
    /// which parse as 26 despite the space; a failed parse is kept as 0, which rules amplitudes
    /// out.
    /// </summary>
    private int? _sdkVersion;

    public override bool IsSupported => true;

    /// <summary>The API level that follows the first dash of the system's description; 0 when there is none.</summary>
    public int SdkVersion =>
        _sdkVersion ??=
            HostDevice.Current.SystemDescription.Split('-', 2) is [_, var rest]
            && int.TryParse(rest.AsSpan(0, Math.Min(3, rest.Length)), out var level)
                ? level
                : 0;

    public override void Impact(ImpactFeedback feedback)
    {
        // None and undefined values give null, which the positional pattern below does not match,
        // so nothing vibrates.
        Vibration? vibration = feedback switch
        {
            ImpactFeedback.Light or ImpactFeedback.Selection => AndroidHapticHelper.LightImpactPattern,
            ImpactFeedback.Medium => AndroidHapticHelper.MediumImpactPattern,
            ImpactFeedback.Heavy => AndroidHapticHelper.HeavyImpactPattern,
            ImpactFeedback.Success => AndroidHapticHelper.SuccessPattern,
            ImpactFeedback.Warning => AndroidHapticHelper.WarningPattern,
            ImpactFeedback.Failure => AndroidHapticHelper.FailurePattern,
            _ => null,
        };
        if (vibration is var (pattern, amplitudes, repeat))
            Vibrate(pattern, amplitudes, repeat);
    }

    /// <summary>
    /// The leading 0 is the rest before the pulse, so it starts at once.
    /// </summary>
    public void Vibrate(long milliseconds) => Vibrate([0, milliseconds], Vibration.Once);

    public void Vibrate(long milliseconds, int amplitude) =>
        Vibrate([0, milliseconds], [0, amplitude], Vibration.Once);

    public void Vibrate(long[] pattern, int repeat) => Vibrate(pattern, null, repeat);

    public void Vibrate(long[] pattern, int[]? amplitudes, int repeat) =>
        OutsideServices.Current.Vibrator.Vibrate(
            new(pattern, SdkVersion >= FirstVersionWithAmplitudes ? amplitudes : null, repeat)
        );
}
