/*
 * Binds one reward to a card and reports when the card is done. Initialize stores the reward,
 * fills the text and image, turns the collect switcher on and schedules the sound; Collect turns
 * the switcher off, gives the reward if asked and raises OnCollected. A subclass that pays in its
 * own way still has to end in the base Collect, with false, or listeners never hear that the card
 * is done.
 */
namespace Quendral.ResourcesFramework;

/// <summary>A card that shows one reward and completes its collection.</summary>
public class RewardUIElementBase : Component, IDisposable
{
    [Authored]
    private Text? _rewardText;

    [Authored]
    private Image _rewardImage = null!;

    /// <summary>On while the reward waits to be collected.</summary>
    [Authored]
    private SceneObjectsSwitcher _collectSwitcher = new();

    [Authored]
    private ScreenControlElementBase? _controlElementBase;

    /// <summary>In game seconds.</summary>
    [Authored]
    private float _spawnSoundDelay;

    [Authored]
    private AudioSystemUnit? _spawnSound;

    public event Action<RewardUIElementBase>? OnCollected;

    public RewardSO? Reward { get; private set; }
    public Transform ImageTransform => _rewardImage.Transform;
    public Sprite? Sprite => _rewardImage.Sprite;
    public ScreenControlElementBase? ControlElementBase => _controlElementBase;

    public virtual void Initialize(RewardSO info)
    {
        Reward = info;
        Refresh();
        _collectSwitcher.SwitchActivity(true);
        if (_controlElementBase is not null)
        {
            // Forced off first, so that the attempt to show starts from the same state each time
            // the card is initialized.
            _controlElementBase.ForceSwitchAvailability(false);
            TryShowControl();
        }
        this.After(_spawnSoundDelay, () => SfxAudioSystem.Instance.Play(_spawnSound));
    }

    public virtual void Dispose() => Reward = null;

    /// <summary>Completes the card, and gives its reward if asked.</summary>
    public virtual void Collect(bool shouldCollectReward)
    {
        _collectSwitcher.SwitchActivity(false);
        // Payment comes before the event, so listeners run after the reward's own Collect. After
        // Dispose there is nothing to pay, yet the event is still raised.
        if (shouldCollectReward)
            Reward?.Collect();
        OnCollected?.Invoke(this);
    }

    public virtual void Refresh()
    {
        _rewardText?.Value = Reward?.Text ?? "";
        _rewardImage.Sprite = Reward?.Sprite;
    }

    public virtual void TryShowControl() => _controlElementBase?.TryShow();
}
