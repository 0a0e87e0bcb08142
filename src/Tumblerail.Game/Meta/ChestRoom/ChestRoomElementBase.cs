/*
 * Shows a chest closed or opened and pays its reward, but leaves it to others whether it may open.
 * A press only raises OnButtonDownEvent; the screen asks the manager and answers with SetRewarded.
 * That goes through ApplyRewarded, which derived classes can delay, and on to Collect, which an
 * optional implementation can hold back for a coin animation. Show puts the chest back to closed,
 * so the same object serves one visit after another.
 */
using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Meta;

/// <summary>One chest of the chest room. Opening it shows and collects its reward.</summary>
public class ChestRoomElementBase : Component, IScreenComponent
{
    private const string UnlockType = "chest_room";

    [Authored]
    private Button _button = null!;

    [Authored]
    private Text _text = null!;

    /// <summary>They show the closed chest, and then the reward.</summary>
    [Authored]
    private Image[] _images = [];

    [Authored]
    private SceneObjectsSwitcher _openedElementsSwitcher = new();

    [Authored]
    private SceneObjectsSwitcher _currencyRewardSwitcher = new();

    [Authored]
    private ChestRoomElementImplementationBase? _implementation;

    [Authored]
    private SwitchableUiElementBase? _openedSwitcherElement;

    [Authored]
    private SwitchableUiElementBase? _currencySwitcherElement;

    [Authored]
    private List<RewardTypeInfo> _rewardTypeInfos = [];

    [Authored]
    private AudioSystemUnit? _openSound;

    public event Action<ChestRoomElementBase>? OnButtonDownEvent;

    /// <summary>Its place among the room's chests.</summary>
    public int Index { get; set; }

    private static ChestRoomSettings Settings => ChestRoomManager.Instance.ChestRoomSettings;

    /// <summary>
    /// Adds a handler on each call, so a second call would make one press raise the event twice.
    /// </summary>
    public virtual void Create() => _button.Clicked.Raised += () => OnButtonDownEvent?.Invoke(this);

    public virtual void Initialize(ScreenBaseShowInfo? info) { }

    public virtual void Show() => SetClosed();

    public virtual void Hide() { }

    public virtual void SetRewarded(RewardSO reward)
    {
        // SwitchOpened disables the button too, but an override may delay ApplyRewarded, and the
        // chest must not take another press in the meantime.
        _button.Interactable = false;
        // For a type without an entry Find returns the default struct, so the sound is null and no
        // exception is thrown here.
        ApplyRewarded(reward, _rewardTypeInfos.Find(info => info.RewardType == reward.RewardType));
        SfxAudioSystem.Instance.Play(_openSound);
    }

    protected virtual void ApplyRewarded(RewardSO reward, RewardTypeInfo info)
    {
        SwitchOpened(true);
        var isCurrency = reward.RewardType == RewardTypes.CurrencyMain;
        if (isCurrency)
            _text.Value = reward.ToString()!;
        _currencyRewardSwitcher.SwitchActivity(isCurrency);
        _currencySwitcherElement?.SwitchActivity(isCurrency);

        // With an implementation, payment waits for its callback, which for a currency may come
        // only after an animation. The picture and the sound below do not wait for it.
        if (_implementation is null)
            Collect(reward);
        else
            _implementation.CollectReward(isCurrency, reward, () => Collect(reward));
        ShowPicture(reward.Sprite);
        SfxAudioSystem.Instance.Play(info.OpenSound);
    }

    protected virtual void SetClosed()
    {
        SwitchOpened(false);
        _currencyRewardSwitcher.SwitchActivity(false);
        _currencySwitcherElement?.SwitchActivity(true);
        ShowPicture(Settings.ClosedElementSprite);
    }

    private static void Collect(RewardSO reward)
    {
        // A reward that is not a skin leaves this null and is simply collected. For a skin the
        // unlock type is set before Collect, so it is in place while the skin is being collected,
        // and the skin is put to use only afterwards.
        var skin = reward as ISkinReward;
        skin?.UnlockType = UnlockType;
        reward.Collect();
        if (Settings.ShouldUseNewSkin)
            skin?.Use();
    }

    private void SwitchOpened(bool isOpened)
    {
        _button.Interactable = !isOpened;
        _openedElementsSwitcher.SwitchActivity(isOpened);
        _openedSwitcherElement?.SwitchActivity(isOpened);
    }

    private void ShowPicture(Sprite? sprite) => Array.ForEach(_images, image => image.Sprite = sprite);

    [Authored]
    public record struct RewardTypeInfo(string? RewardType, AudioSystemUnit? OpenSound);
}
