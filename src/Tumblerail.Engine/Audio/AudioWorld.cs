namespace Tumblerail.Engine.Audio;

/// <summary>Keeps the time of every playing source and passes its settings on to the sound output.</summary>
public sealed class AudioWorld
{
    public static AudioWorld Current => Runtime.Current.Audio;

    /// <summary>The sources that are playing or paused.</summary>
    public Roster<SoundSource> Sources { get; } = new();

    internal List<AudioListener> Listeners { get; } = [];

    internal void Advance(float realSeconds)
    {
        foreach (var source in Sources)
            source.Advance(realSeconds);
    }
}
