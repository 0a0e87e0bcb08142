/*
 * Splits a signal into low, band and high parts one sample at a time, with Tune setting the
 * coefficients and Next advancing two stored states that a retune leaves alone.
 */
using Tumblerail.Engine.Audio;

namespace Tumblerail.Content.Sounds;

/// <summary>A two-pole state-variable filter, which stays stable while its cut-off glides.</summary>
internal struct Filter
{
    private float _slope;
    private float _damping;
    private float _band;
    private float _low;

    /// <summary>
    /// The cap keeps the tangent finite, since it runs off to infinity at half the sample rate.
    /// </summary>
    public void Tune(float hertz, float resonance) =>
        (_slope, _damping) = (
            MathF.Tan(MathF.PI * MathF.Min(hertz / SoftwareMixer.SampleRate, 0.45f)),
            1 / resonance
        );

    public (float Low, float Band, float High) Next(float input)
    {
        // Solved for the current sample from both stored states, so it must be worked out before
        // they are overwritten.
        var high = (input - (_damping + _slope) * _band - _low) / (1 + _slope * (_slope + _damping));
        var band = _slope * high + _band;
        var low = _slope * band + _low;
        (_band, _low) = (2 * band - _band, 2 * low - _low);
        return (low, band, high);
    }
}
