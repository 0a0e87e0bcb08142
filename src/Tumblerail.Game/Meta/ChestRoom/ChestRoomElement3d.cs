/*
 * Adds animation and timing to two steps of the base chest. SetClosed staggers the entrance by
 * Index, and ApplyRewarded starts the opening clip and puts off the base work, payment included,
 * until the delay has passed.
 */
using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Meta;

/// <summary>A chest that appears in its turn, and plays its opening before the reward shows.</summary>
public sealed class ChestRoomElement3d : ChestRoomElementBase
{
    private const string ShowTrigger = "Show";
    private const string OpenTrigger = "Open";

    [Authored]
    private Animator _animator = null!;

    [Authored]
    private float _delayToHideAnimator;

    [Authored]
    private EffectSpawner? _openEffect;

    /// <summary>Seconds after the chest before it.</summary>
    [Authored]
    private float _showDelay;

    private SpawnedEffect? _spawnedEffect;

    protected override void ApplyRewarded(RewardSO reward, RewardTypeInfo info)
    {
        _animator.SetTrigger(OpenTrigger);
        DelayManager.Instance.ExecuteInTime(
            _delayToHideAnimator,
            () =>
            {
                _spawnedEffect = _openEffect?.Spawn();
                base.ApplyRewarded(reward, info);
            }
        );
    }

    protected override void SetClosed()
    {
        base.SetClosed();
        // An effect left from the last opening has to go before the chest shows closed again;
        // before any opening there is none.
        _spawnedEffect?.DestroyWithDelay(-1);
        _spawnedEffect = null;
        // Index must be set before the chest is shown. With a delay of 0.2 the chest at index 3
        // appears after 0.6 seconds, and the one at index 0 does not wait.
        DelayManager.Instance.ExecuteInTime(_showDelay * Index, () => _animator.SetTrigger(ShowTrigger));
    }
}
