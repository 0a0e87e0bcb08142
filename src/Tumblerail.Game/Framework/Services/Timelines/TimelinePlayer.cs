using Tumblerail.Engine.Audio;

namespace Tumblerail.Game.Framework.Services;

/// <summary>Runs a timeline in game time. Its graph is the tracks that were not muted when it was last built.</summary>
public sealed class TimelinePlayer : Component
{
    private readonly Dictionary<AudioTrack, SoundSource> _sources = [];
    private TimelineTrack[] _graph = [];
    private bool _isPlaying;

    [Authored]
    public Timeline Timeline { get; init; } = new();

    public float Time { get; set; }

    public void Play()
    {
        RebuildGraph();
        _isPlaying = true;
    }

    /// <summary>Rewinds, and cuts off the sounds that have been muted since they began.</summary>
    public void RebuildGraph()
    {
        Time = 0;
        _graph = [.. Timeline.Tracks.Where(track => !track.IsMuted)];
        foreach (var (track, source) in _sources)
            if (track.IsMuted)
                source.Stop();
    }

    protected override void Update()
    {
        if (!_isPlaying)
            return;

        var (from, to) = (Time, Time += Clock.Current.Delta);
        foreach (var track in _graph)
        {
            if (track.At < from || track.At >= to)
                continue;

            if (track is AudioTrack audio)
                Sound(audio);
            else if (track is EventTrack cue)
                GetComponent<IClipEventReceiver>()?.OnEvent(cue.Key);
        }
    }

    private void Sound(AudioTrack track)
    {
        if (!_sources.TryGetValue(track, out var source))
            _sources[track] = source = SceneObject.AddComponent<SoundSource>();

        source.Clip = track.Sound.Clips.GetRandomElement(Chance.Cosmetic);
        source.Volume = track.Sound.Volume;
        source.Play();
    }
}
