/*
 * Pairs each animator trigger with a sound on its own delay, so that the sound can be timed to a
 * moment inside the clip. The drop sets no trigger here: OnStart only schedules its sound. The
 * opening clip calls ChestOpened, which passes the moment on through OnChestOpened, so listeners
 * follow the animation and not the call to Open.
 */
namespace Tumblerail.Game.Meta;

/// <summary>The chest in the chest popup: it drops in, opens and closes, each with its sound.</summary>
public sealed class RewardChestModel : Component
{
    private const string OpenParameter = "Open";
    private const string CloseParameter = "Close";

    [Authored]
    private Animator _animator = null!;

    [Authored]
    private float _dropChestDelay;

    [Authored]
    private AudioSystemUnit? _dropChestSound;

    [Authored]
    private float _openChestDelay;

    [Authored]
    private AudioSystemUnit? _openChestSound;

    [Authored]
    private float _closeChestDelay;

    [Authored]
    private AudioSystemUnit? _closeChestSound;

    public event Action? OnChestOpened;

    [Authored]
    public Transform RewardsSpawnPoint { get; private set; } = null!;

    public void Open()
    {
        _animator.SetTrigger(OpenParameter);
        PlayAfter(_openChestDelay, _openChestSound);
    }

    public void Close()
    {
        _animator.SetTrigger(CloseParameter);
        PlayAfter(_closeChestDelay, _closeChestSound);
    }

    /// <summary>Called by the opening clip.</summary>
    public void ChestOpened() => OnChestOpened?.Invoke();

    protected override void OnStart() => PlayAfter(_dropChestDelay, _dropChestSound);

    /// <summary>
    /// Each call starts its own routine and cancels none before it, so Close soon after Open can
    /// leave both sounds waiting to play.
    /// </summary>
    private void PlayAfter(float seconds, AudioSystemUnit? sound) =>
        StartRoutine(
            DelayManager.DelayedCoroutine(Wait.Seconds(seconds), () => SfxAudioSystem.Instance.Play(sound))
        );
}
