using Tumblerail.Engine.Audio;

namespace Tumblerail.Game.Framework.Services;

/// <summary>One of a channel's reusable sources: plays a unit, and fades it out when stopped.</summary>
public sealed class AudioSystemAudioSource : Component
{
    private Action? _onStopped;
    private bool _isPaused;

    [Authored]
    public SoundSource AudioSource { get; private set; } = null!;

    /// <summary>The unit played last, until a stop has finished.</summary>
    public AudioSystemUnit? CurrentUnit { get; set; }

    public bool IsStopping { get; private set; }
    public bool IsPlaying => AudioSource.IsPlaying;
    public bool IsFree => !IsPlaying && !IsStopping && !_isPaused;

    /// <summary>Lets a holder notice that the source has since been given to someone else.</summary>
    public int PlayCount { get; private set; }

    public override void Validate() =>
        AudioSource ??= GetComponent<SoundSource>() ?? SceneObject.AddComponent<SoundSource>();

    public void Play(AudioSystemUnit unit)
    {
        CurrentUnit = unit;
        PlayCount++;
        if (unit.HasPitch)
            unit.PitchValue += unit.PitchIncreaseValue;

        AudioSource.Pitch = unit.HasPitch ? unit.PitchValue : 1;
        AudioSource.Clip = unit.Clips.GetRandomElement(Chance.Cosmetic);
        AudioSource.Volume = unit.Volume;
        AudioSource.Loops = unit.IsLoop;
        AudioSource.Play();
    }

    public void Stop()
    {
        if (!IsStopping && CurrentUnit is { } unit)
            StartRoutine(FadeOut(unit));
    }

    public void Pause()
    {
        if (IsFree || IsStopping)
            return;

        _isPaused = true;
        AudioSource.Pause();
    }

    public void Resume()
    {
        if (!_isPaused)
            return;

        _isPaused = false;
        AudioSource.Resume();
    }

    /// <summary>Sets what is called, once, when the next stop has finished.</summary>
    public void SetOnStopped(Action? onStopped) => _onStopped = onStopped;

    private IEnumerator<Wait> FadeOut(AudioSystemUnit unit)
    {
        var volume = AudioSource.Volume;
        (_isPaused, IsStopping) = (false, true);

        var step = unit.IsSaveStop ? volume * unit.StopFactor : 0;
        while (step > 0 && AudioSource.Volume > 0)
        {
            AudioSource.Volume -= step;
            yield return Wait.NextFrame;
        }

        AudioSource.Stop();
        AudioSource.Volume = volume;
        _onStopped?.Invoke();
        (CurrentUnit, IsStopping, _onStopped) = (null, false, null);
    }
}
