namespace Tumblerail.Game.Framework.Services;

/// <summary>The music channel. Music that is asked for while it is off starts when it is switched on.</summary>
public sealed class MusicAudioSystem : AudioSystemBase<MusicAudioSystem>
{
    private readonly Queue<AudioSystemUnit?> _delayedUnits = new();

    public override string Key => "audio";
    public override string ConfigKey => "Music";

    public override AudioSystemAudioSource? Play(AudioSystemUnit? unit)
    {
        if (!IsAudioEnabled)
            _delayedUnits.Enqueue(unit);
        return base.Play(unit);
    }

    public override void SwitchAudioAvailability()
    {
        base.SwitchAudioAvailability();
        if (!IsAudioEnabled)
        {
            Pool.PauseAll();
            return;
        }

        Pool.ResumeAll();
        while (_delayedUnits.TryDequeue(out var unit))
            Play(unit);
    }
}
