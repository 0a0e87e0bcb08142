namespace Tumblerail.Engine.Audio;

/// <summary>
/// A mono sound at <see cref="SoftwareMixer.SampleRate"/>. Its length is known at once; its samples are
/// made only when something will play them, so a game without a sound device never pays for them.
/// </summary>
/// <param name="render">Fills a silent buffer of <paramref name="sampleCount"/> samples. Runs once, on any thread.</param>
public sealed class AudioClip(int sampleCount, Action<float[]> render) : Asset
{
    private readonly Lazy<float[]> _samples = new(() =>
    {
        var samples = new float[sampleCount];
        render(samples);
        return samples;
    });

    private bool _isRequested;

    public float Seconds => (float)sampleCount / SoftwareMixer.SampleRate;

    /// <summary>The share by which each play's pitch strays either way, so that repeats do not drone.</summary>
    public float PitchSpread { get; init; }

    /// <summary>Waits until they are made.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>None until they are made.</summary>
    internal float[]? ReadySamples => _samples.IsValueCreated ? _samples.Value : null;

    /// <summary>Has a worker make the samples now, if the game has a sound output.</summary>
    public void Prepare()
    {
        if (_isRequested || Runtime.Current.Options.SoundOutput is null)
            return;

        _isRequested = true;
        Task.Run(() => Samples).Forget();
    }
}
