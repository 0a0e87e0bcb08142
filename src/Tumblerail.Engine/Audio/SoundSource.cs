namespace Tumblerail.Engine.Audio;

/// <summary>
/// Plays one clip at a time, in real time. It keeps its own time, so whether it plays does not depend on a
/// sound device. Changes are heard from the end of the frame.
/// </summary>
public sealed class SoundSource : Component
{
    private AudioClip? _playing;
    private Voice? _voice;
    private float _pitchStray = 1;
    private float _clipTime;
    private bool _isPaused;

    [Authored]
    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1.</summary>
    [Authored]
    public float Volume
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1;

    /// <summary>The playback rate: 2 is an octave up and half as long.</summary>
    [Authored]
    public float Pitch { get; set; } = 1;

    [Authored]
    public bool Loops { get; set; }

    /// <summary>Metres from the listener at which it has faded to nothing; 0 is heard alike everywhere.</summary>
    [Authored]
    public float Reach { get; set; }

    public MixerGroup? Output { get; set; }

    /// <summary>False while paused.</summary>
    public bool IsPlaying => _playing is not null && !_isPaused;

    private float Rate => MathF.Max(Pitch, 0) * _pitchStray;

    /// <summary>Starts the clip from its beginning. Does nothing without a clip or while disabled.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled)
            return;

        _playing = Clip;
        _clipTime = 0;
        _pitchStray = 1 + Chance.Cosmetic.Range(-Clip.PitchSpread, Clip.PitchSpread);
        AudioWorld.Current.Sources.Add(this);
    }

    public void Stop()
    {
        _voice?.IsStopped = true;
        LetGo();
    }

    public void Pause() => _isPaused = _playing is not null;

    public void Resume() => _isPaused = false;

    protected override void OnDisabled() => Stop();

    internal void Advance(float realSeconds)
    {
        if (Runtime.Current.Options.SoundOutput is { } output)
            Feed(output, _playing!);
        if (_isPaused)
            return;

        _clipTime += realSeconds * Rate;
        if (Loops)
            _clipTime %= _playing!.Seconds;
        else if (_clipTime >= _playing!.Seconds)
            LetGo();
    }

    // The device runs a little behind the game, so a voice whose time is up is left to finish.
    private void LetGo()
    {
        _playing = null;
        _voice = null;
        _isPaused = false;
        AudioWorld.Current.Sources.Remove(this);
    }

    private void Feed(SoftwareMixer output, AudioClip clip)
    {
        var isNew = _voice is null;
        _voice ??= new Voice(clip);
        _voice.Gain = Volume * (Output?.Gain ?? 1) * Closeness();
        _voice.Rate = Rate;
        _voice.Loops = Loops;
        _voice.IsPaused = _isPaused;
        if (!isNew)
            return;

        clip.Prepare();
        output.Add(_voice);
    }

    private float Closeness() =>
        Reach > 0 && AudioWorld.Current.Listeners is [.., var listener]
            ? Scalar.InverseLerp(Reach, 0, Vector3.Distance(listener.Transform.Position, Transform.Position))
            : 1;
}
