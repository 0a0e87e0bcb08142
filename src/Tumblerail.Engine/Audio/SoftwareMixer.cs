using System.Collections.Concurrent;

namespace Tumblerail.Engine.Audio;

/// <summary>
/// Adds up the game's voices for a sound device. The host hands one to the runtime as its sound output and
/// calls <see cref="Mix"/> from the device's thread; neither thread ever waits for the other.
/// </summary>
public sealed class SoftwareMixer
{
    public const int SampleRate = 44100;

    private const int MaxVoices = 48;

    private readonly ConcurrentQueue<Voice> _arriving = new();
    private readonly List<Voice> _voices = new(MaxVoices);
    private readonly Limiter _limiter = new();
    private volatile bool _isPaused;

    /// <summary>Holds every voice where it is.</summary>
    public bool IsPaused
    {
        get => _isPaused;
        set => _isPaused = value;
    }

    /// <summary>Overwrites the buffer with the next mono samples, each from -1 to 1. One thread at a time.</summary>
    public void Mix(Span<float> buffer)
    {
        while (_arriving.TryDequeue(out var voice))
            Admit(voice);

        buffer.Clear();
        for (var i = _voices.Count - 1; i >= 0; i--)
            if (!_voices[i].AddTo(buffer, _isPaused))
                _voices.RemoveAt(i);
        _limiter.Apply(buffer);
    }

    internal void Add(Voice voice) => _arriving.Enqueue(voice);

    private void Admit(Voice voice)
    {
        if (_voices.Count >= MaxVoices)
            _voices.Find(static oldest => !oldest.Loops && !oldest.IsStopped)?.IsStopped = true;
        _voices.Add(voice);
    }
}
