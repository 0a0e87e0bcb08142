/*
 * Synthesizes notes of one layer and adds them to a buffer that other notes and layers may share.
 * Play runs each sample through the oscillator and the filters, then scales it by envelope,
 * tremolo and gain. Pitch and filter glides are refreshed at intervals, while the envelope is
 * worked out per sample. The filters are state shared between the methods, reset at the start of a
 * note. Noise and crackle draw from the given Chance, so the order of notes affects their samples.
 */
using Tumblerail.Engine.Audio;

namespace Tumblerail.Content.Sounds;

/// <summary>Plays the notes of one layer into a buffer. What runs past the buffer's end comes in at its start.</summary>
internal sealed class Instrument(SoundLayer layer, Chance chance)
{
    /// <summary>Seconds for which a steady layer overlaps its own start.</summary>
    public const float Seam = 0.08f;

    private const float Rate = SoftwareMixer.SampleRate;
    /// <summary>
    /// Samples between updates of pitch and filters, which spares most of the costly powers and
    /// tangents.
    /// </summary>
    private const int SamplesPerTuning = 16;

    private Filter _lowPass;
    private Filter _bandPass;
    private Filter _highPass;

    /// <summary>
    /// The start must not be negative, since the wrapped index would be negative too. Resetting the
    /// filters keeps the ring of the last note out of this one.
    /// </summary>
    public void Play(float[] buffer, float start, float length, float hertz)
    {
        (_lowPass, _bandPass, _highPass) = (default, default, default);
        var (first, count) = ((int)(start * Rate), (int)(length * Rate));
        var (phase, phaseStep) = (0.0, 0f);
        for (var i = 0; i < count; i++)
        {
            var time = i / Rate;
            // True for the first sample as well, so filters and phase step are set before they are
            // used.
            if (i % SamplesPerTuning == 0)
            {
                TuneFilters(time / length);
                // In turns per sample. Score gives "x" a frequency of 1, so the layer's pitch then
                // acts as plain hertz.
                phaseStep =
                    hertz * Glide(layer.Pitch, time / length) * (1 + Wobble(layer.Vibrato, time)) / Rate;
            }

            var strength = layer.Length > 0 ? Struck(time, length) : Steady(time, length);
            // Swings between full strength and 1 minus the depth: a depth of 0.4 gives 1 down to
            // 0.6.
            var tremolo = 1 - (layer.Tremolo.Y + Wobble(layer.Tremolo, time)) / 2;
            var sample = Filtered(Oscillate(Bent(phase, strength), phaseStep));
            buffer[(first + i) % buffer.Length] += sample * strength * tremolo * layer.Gain;
            phase += phaseStep;
        }
    }

    private static float Wobble(Vector2 wobble, float time) =>
        wobble.Y == 0 ? 0 : MathF.Sin(MathF.Tau * wobble.X * time) * wobble.Y;

    /// <summary>
    /// Moves by equal ratios, which the ear hears as even: halfway from 100 to 400 is 200. An empty
    /// list gives 1, which leaves a note's pitch unchanged. The index is capped so that a share of
    /// 1 still has a next stop.
    /// </summary>
    private static float Glide(float[] stops, float share)
    {
        if (stops.Length < 2)
            return stops.Length == 0 ? 1 : stops[0];

        var place = share * (stops.Length - 1);
        var index = Math.Min((int)place, stops.Length - 2);
        return stops[index] * MathF.Pow(stops[index + 1] / stops[index], place - index);
    }

    /// <summary>Rounds off a wave's jump, whose sharp corner would otherwise fold back as harsh overtones.</summary>
    private static float Rounding(float turn, float step) =>
        turn < step ? -MathF.Pow(1 - turn / step, 2)
        : turn > 1 - step ? MathF.Pow(1 - (1 - turn) / step, 2)
        : 0;

    private static float Saw(float turn, float step) => 2 * turn - 1 - Rounding(turn, step);

    private float Struck(float time, float length)
    {
        // The fall starts at 90% of the note at the latest, so that a long attack or hold still
        // leaves time to fade out.
        var spent = Scalar.InverseLerp(MathF.Min(layer.Attack + layer.Hold, length * 0.9f), length, time);
        return Scalar.SmoothStep(time / MathF.Max(layer.Attack, 0.001f))
            * (1 - spent)
            * MathF.Exp(-layer.Decay * spent);
    }

    // Two stretches of noise add up by their power, two of one tone by their height.
    private float Steady(float time, float length)
    {
        // A steady note is one seam longer than the loop, so its fading end wraps onto its rising
        // start. Tone heights of 0.25 and 0.75 add up to 1; for noise the roots do so by their
        // squares.
        var fade = Scalar.Clamp01(MathF.Min(time, length - time) / Seam);
        return layer.Wave is Wave.Noise or Wave.Crackle ? MathF.Sqrt(fade) : fade;
    }

    /// <summary>
    /// Shifts the phase by a sine at the overtone's ratio, then keeps the fraction, from 0 up to 1,
    /// that the waves expect.
    /// </summary>
    private float Bent(double phase, float strength)
    {
        if (layer.Overtone.Y != 0)
            phase +=
                MathF.Sin((float)(phase * layer.Overtone.X % 1) * MathF.Tau)
                * layer.Overtone.Y
                * strength
                / MathF.Tau;
        return (float)(phase - Math.Floor(phase));
    }

    /// <summary>
    /// A square is the difference of two saws half a turn apart. For crackle the step is the chance
    /// of a click per sample, which averages out at the pitch in clicks a second.
    /// </summary>
    private float Oscillate(float turn, float step) =>
        layer.Wave switch
        {
            Wave.Sine => MathF.Sin(turn * MathF.Tau),
            Wave.Triangle => 1 - 4 * MathF.Abs((turn + 0.25f) % 1 - 0.5f),
            Wave.Square => (Saw(turn, step) - Saw((turn + 0.5f) % 1, step)) * 0.7f,
            Wave.Saw => Saw(turn, step),
            Wave.Noise => chance.Range(-1f, 1f),
            _ => chance.Value() < step ? chance.Range(-7f, 7f) : 0,
        };

    private void TuneFilters(float share)
    {
        _lowPass.Tune(Glide(layer.LowPass, share), layer.Resonance);
        _bandPass.Tune(Glide(layer.BandPass, share), layer.Resonance);
        _highPass.Tune(Glide(layer.HighPass, share), layer.Resonance);
    }

    /// <summary>
    /// The filters run in series, and one without frequencies is skipped, though TuneFilters has
    /// tuned it to a placeholder of 1 hertz.
    /// </summary>
    private float Filtered(float sample)
    {
        if (layer.LowPass.Length > 0)
            sample = _lowPass.Next(sample).Low;
        if (layer.BandPass.Length > 0)
            sample = _bandPass.Next(sample).Band;
        return layer.HighPass.Length > 0 ? _highPass.Next(sample).High : sample;
    }
}
