/*
 * Builds a card for each offered weapon, free ones first, and waits for one of them to raise
 * OnCollected. The choice blocks the UI, detaches the cards, plays its feedback and, after a
 * delay, grants the reward and calls Finish, which closes the popup and runs the callback. Hide
 * destroys the cards, so each showing has to be initialized with its own offer.
 */
using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Gameplay.Screens;

public sealed class WeaponChooseScreenShowInfo : ScreenBaseShowInfo
{
    public List<WeaponSkinReward> FreeWeapons { get; init; } = [];

    /// <summary>Listed last. Whether a card asks for a video is for its weapon to say.</summary>
    public List<WeaponSkinReward> AdWeapons { get; init; } = [];

    /// <summary>Gets the chosen weapon, or none when no card could be made.</summary>
    public Action<WeaponSkinReward?>? Callback { get; init; }
}

/// <summary>Offers a card for each weapon, grants the one that is chosen and hands it back.</summary>
public sealed class WeaponChooseScreen : PopupBase
{
    private readonly List<WeaponRewardUiElement> _weaponUiElements = [];

    [Authored]
    private Transform _perksElementsRoot = null!;

    [Authored]
    private float _delayToShowPerks = 1;

    [Authored]
    private float _additionalDelayToShowPerks = 0.25f;

    /// <summary>Game seconds from the choice to the popup's closing.</summary>
    [Authored]
    private float _finishEffectDuration;

    [Authored]
    private ImpactFeedback _finishImpact = ImpactFeedback.Light;

    [Authored]
    private AudioSystemUnit? _finishSound;

    private Action<WeaponSkinReward?>? _callback;

    public override void Initialize(ScreenBaseShowInfo? info)
    {
        base.Initialize(info);
        if (info is not WeaponChooseScreenShowInfo offer)
            return;
        _callback = offer.Callback;
        foreach (var weapon in offer.FreeWeapons.Concat(offer.AdWeapons))
            SpawnPerk(weapon);
        // With no card there is nothing to click, so the popup finishes by itself with null;
        // waiting a frame lets Initialize return first.
        if (_weaponUiElements.Count == 0)
            this.AfterFrames(1, () => Finish(null));
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        base.Hide(info);
        foreach (var card in _weaponUiElements)
        {
            UnsubscribePerk(card);
            card.Dispose();
            card.SceneObject.Destroy();
        }
        _weaponUiElements.Clear();
    }

    private void SpawnPerk(WeaponSkinReward reward)
    {
        // A reward whose UI element is not a weapon card is logged and left out, and the others
        // are still offered.
        if (reward.UiElement is not WeaponRewardUiElement template)
        {
            Log.Error($"The weapon '{reward.Id}' has no weapon card");
            return;
        }
        var card = template.Instantiate(_perksElementsRoot);
        card.AdPlacement = SnakeCaseScreenName;
        // Cards come one after another: with the default delays the first waits 1 second, the
        // second 1.25 and the third 1.5. The count is taken before this card is added, and a
        // weapon that was left out makes no gap.
        card.ShowDelay = _delayToShowPerks + _additionalDelayToShowPerks * _weaponUiElements.Count;
        card.Initialize(reward);
        card.OnCollected += ElementCollected;
        _weaponUiElements.Add(card);
    }

    private void UnsubscribePerk(WeaponRewardUiElement card) => card.OnCollected -= ElementCollected;

    private void ElementCollected(RewardUIElementBase card)
    {
        ScreensManager.Instance.BlockUi();
        // Detaching all cards at the first choice keeps a second one from being granted during the
        // delay.
        _weaponUiElements.ForEach(UnsubscribePerk);
        HapticManager.Instance.Impact(_finishImpact);
        SfxAudioSystem.Instance.Play(_finishSound);
        card.After(
            _finishEffectDuration,
            () =>
            {
                // The card's own click collected without granting, so the reward is granted here,
                // before the callback hears of it.
                card.Collect(shouldCollectReward: true);
                Finish(card.Reward as WeaponSkinReward);
            }
        );
    }

    private void Finish(WeaponSkinReward? reward)
    {
        ClosePopup();
        _callback?.Invoke(reward);
    }
}
