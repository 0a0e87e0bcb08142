namespace Tumblerail.Engine.Audio;

/// <summary>One play of a clip. The game's thread writes the public fields; the device's thread does the rest.</summary>
internal sealed class Voice(AudioClip clip)
{
    // Every change of loudness is spread over up to 5 ms, or it would click.
    private const float GainStep = 1 / (0.005f * SoftwareMixer.SampleRate);

    public volatile float Gain;
    public volatile float Rate = 1;
    public volatile bool Loops;
    public volatile bool IsPaused;
    public volatile bool IsStopped;

    private double _position;
    private float _heardGain;
    private bool _hasStarted;

    /// <summary>Adds its next samples to the buffer, and answers whether it has more to come.</summary>
    public bool AddTo(Span<float> buffer, bool isOutputPaused)
    {
        var isHeld = isOutputPaused || IsPaused || IsStopped;
        if (clip.ReadySamples is not { Length: > 0 } samples)
            return !IsStopped;

        var (gain, rate, loops) = (isHeld ? 0 : Gain, Rate, Loops);
        if (!_hasStarted)
            (_heardGain, _hasStarted) = (gain, true);

        foreach (ref var sample in buffer)
        {
            if (isHeld && _heardGain == 0)
                return !IsStopped;

            var index = (int)_position;
            var next =
                index + 1 < samples.Length ? samples[index + 1]
                : loops ? samples[0]
                : 0;
            _heardGain = Scalar.MoveTowards(_heardGain, gain, GainStep);
            sample += float.Lerp(samples[index], next, (float)(_position - index)) * _heardGain;

            _position += rate;
            if (_position < samples.Length)
                continue;
            if (!loops)
                return false;
            _position %= samples.Length;
        }
        return true;
    }
}
