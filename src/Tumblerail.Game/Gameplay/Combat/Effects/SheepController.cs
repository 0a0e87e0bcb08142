/*
 * Runs a sheep's short life as two chains that Initialize starts. In one, each bleat schedules the
 * next; the other waits, silences the bleats, plays the exit and ends in Dispose, which hides the
 * object.
 */
namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>What is left of an enemy after the sheep gun: it appears in a puff, bleats a while and goes in another.</summary>
public sealed class SheepController : Component, IFullInititable
{
    [Authored]
    private AudioSystemUnit? _sheepSounds;

    [Authored]
    private AudioSystemUnit? _spawnSound;

    [Authored]
    private AudioSystemUnit? _disappearanceSound;

    [Authored]
    private EffectSpawner? _cloudParticle;

    [Authored]
    private float _durationSheepDisappearance;

    [Authored]
    private float _soundTimerMin;

    [Authored]
    private float _soundTimerMax;

    [Authored]
    private Animator? _animator;

    [Authored]
    private float _delayCloudParticle;

    [Authored]
    private float _timeToHideSheep;
    private Routine? _nextBleat;

    public void Initialize()
    {
        Puff(_spawnSound);
        StartRoutine(Disappear());
        ScheduleBleat();
    }

    public void Dispose()
    {
        _nextBleat?.Stop();
        SceneObject.SetActive(false);
    }

    private void Puff(AudioSystemUnit? sound)
    {
        SfxAudioSystem.Instance.Play(sound);
        _cloudParticle?.Spawn();
    }

    /// <summary>
    /// A new random pause each time keeps the bleats irregular. One handle is enough, as each bleat
    /// is scheduled by the one before it.
    /// </summary>
    private void ScheduleBleat() =>
        _nextBleat = this.After(Chance.Cosmetic.Range(_soundTimerMin, _soundTimerMax), Bleat);

    private void Bleat()
    {
        SfxAudioSystem.Instance.Play(_sheepSounds);
        ScheduleBleat();
    }

    private IEnumerator<Wait> Disappear()
    {
        yield return Wait.Seconds(_durationSheepDisappearance);
        // Breaks the chain of bleats, so that none sounds during the exit.
        _nextBleat?.Stop();
        _animator?.SetTrigger("isHide");
        // Both delays count from this moment: with 0.5 and 2, the puff comes at 0.5 and the sheep
        // is hidden 1.5 seconds after it.
        this.After(_delayCloudParticle, () => Puff(_disappearanceSound));
        this.After(_timeToHideSheep, Dispose);
    }
}
