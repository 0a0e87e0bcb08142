/*
 * Handles the click on one weapon card: a free weapon is taken at once, one obtained by ads only
 * after a watched video. In both cases the card plays its effect and calls Collect without
 * granting the reward, which is left to the popup. Initialize attaches the button and Dispose
 * detaches it, so they must be called in pairs.
 */
using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>A weapon's card in the choice popup. A weapon that is obtained by ads costs a video.</summary>
public sealed class WeaponRewardUiElement : RewardUIElementBase
{
    [Authored]
    private Button _selectButton = null!;

    [Authored]
    private ParticleSystem _selectEffect = null!;

    private bool _needsVideo;

    /// <summary>Real seconds before the card's button shows.</summary>
    public float ShowDelay { get; set; }
    public string AdPlacement { get; set; } = "";

    public override void Initialize(RewardSO info)
    {
        _selectEffect.SceneObject.SetActive(false);
        // Any reward that is not a weapon skin obtained by ads counts as free.
        _needsVideo = info is WeaponSkinReward { GetInfo.Type: SkinGetType.Ads };
        base.Initialize(info);
        _selectButton.Clicked.Raised += OnSelectButtonClicked;
    }

    public override void Dispose()
    {
        base.Dispose();
        _selectButton.Clicked.Raised -= OnSelectButtonClicked;
    }

    public override void TryShowControl() => this.After(Wait.RealSeconds(ShowDelay), base.TryShowControl);

    private void OnSelectButtonClicked()
    {
        if (!_needsVideo)
        {
            SpendButtonOnSuccess();
            return;
        }
        AdvertisementManager.Instance.ShowVideo(
            isWatched =>
            {
                // The card may be destroyed while the video plays, so it is checked before its
                // effect is touched.
                if (isWatched && this.Exists())
                    SpendButtonOnSuccess();
            },
            AdPlacement
        );
    }

    private void SpendButtonOnSuccess()
    {
        _selectEffect.SceneObject.SetActive(true);
        _selectEffect.Play();
        Collect(shouldCollectReward: false);
    }
}
