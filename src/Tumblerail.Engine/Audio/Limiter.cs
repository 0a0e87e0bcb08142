namespace Tumblerail.Engine.Audio;

/// <summary>Turns the mix down just before a peak that would clip, and slowly back up. Delays it by 3 ms.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.9f;
    private const int LookAhead = 128;
    private const float Attack = 6f / LookAhead;
    private const float Release = 1 - 1 / (0.15f * SoftwareMixer.SampleRate);

    private readonly float[] _delayed = new float[LookAhead];
    private int _cursor;
    private float _peak = Ceiling;
    private float _gain = 1;

    public void Apply(Span<float> buffer)
    {
        foreach (ref var sample in buffer)
        {
            _peak = MathF.Max(MathF.Max(MathF.Abs(sample), Ceiling), _peak * Release);
            _gain += (Ceiling / _peak - _gain) * Attack;
            (sample, _delayed[_cursor]) = (Math.Clamp(_delayed[_cursor] * _gain, -1, 1), sample);
            _cursor = (_cursor + 1) % LookAhead;
        }
    }
}
