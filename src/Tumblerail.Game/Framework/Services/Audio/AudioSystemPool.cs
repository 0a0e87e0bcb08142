/*
 * Lends out sound sources and routes them to a mixer group. Play first stops the sound that the
 * unit replaces, then takes a free source or makes one. Initialize fills the list beforehand, and
 * the release, pause and volume methods act on what it holds.
 */
using Tumblerail.Engine.Audio;

namespace Tumblerail.Game.Framework.Services;

/// <summary>A channel's sources. It makes another whenever all are busy, and never shrinks.</summary>
public sealed class AudioSystemPool : Component
{
    public const string MasterMixerGroupVolumeKey = "Master";
    public const string AdditionalMixerGroupId = "Additional";

    private readonly List<AudioSystemAudioSource> _sources = [];

    /// <summary>How many sources are made ahead of need.</summary>
    [Authored]
    private int _sourcesLimit;

    [Authored]
    private AudioSystemAudioSource? _audioSourcePrefab;

    public AudioMixer? Mixer { get; set; }
    public IReadOnlyList<AudioSystemAudioSource> Sources => _sources;
    public MixerGroup? MixerGroup => Mixer?.FindGroup(AdditionalMixerGroupId);
    /// <summary>
    /// Reading this can grow the list, because a new source is created and kept when none is free.
    /// </summary>
    public AudioSystemAudioSource FreeSource =>
        _sources.Find(static source => source.IsFree) ?? CreateSource();

    public void Initialize()
    {
        // Makes one source even for a limit of zero or less.
        for (var i = 0; i < Math.Max(_sourcesLimit, 1); i++)
            CreateSource();
    }

    public AudioSystemAudioSource CreateSource()
    {
        var source =
            _audioSourcePrefab?.Instantiate(Transform)
            ?? new SceneObject("Source", Transform).AddComponent<AudioSystemAudioSource>();
        source.Validate();
        // The group is looked up once, at creation, so Mixer has to be set before Initialize.
        source.AudioSource.Output = MixerGroup;
        _sources.Add(source);
        return source;
    }

    public AudioSystemAudioSource Play(AudioSystemUnit unit)
    {
        // A replaced sound that is still fading keeps its source busy, so the new one plays on
        // another.
        if (unit.Replace is { } replaced)
            ReleaseSource(replaced);

        var source = FreeSource;
        source.Play(unit);
        return source;
    }

    /// <summary>Stops the first source that plays the unit.</summary>
    public void ReleaseSource(AudioSystemUnit unit) =>
        ReleaseSource(
            _sources.Find(source =>
                source.CurrentUnit == unit && source is { IsPlaying: true, IsStopping: false }
            )
        );

    public void ReleaseSource(AudioSystemAudioSource? source) => source?.Stop();

    public void ReleaseAllSources()
    {
        // A stop's callback may play a sound, which can add a source.
        foreach (var source in _sources.ToArray())
            source.Stop();
    }

    public void PauseAll() => _sources.ForEach(static source => source.Pause());

    public void ResumeAll() => _sources.ForEach(static source => source.Resume());

    /// <summary>
    /// Converts a linear volume to decibels: 1 gives 0, 0.1 gives -20. Zero is raised to 0.0001,
    /// giving -80, as its logarithm would be infinite.
    /// </summary>
    public void SetMasterVolume(float volume) =>
        Mixer
            ?.FindGroup(MasterMixerGroupVolumeKey)
            ?.Decibels = 20 * MathF.Log10(Scalar.Clamp(volume, 0.0001f, 1));
}
