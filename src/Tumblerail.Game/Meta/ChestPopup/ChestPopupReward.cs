/*
 * Collecting this reward only opens the chest popup with the authored chests and gives it a
 * callback that hides it again, so the chests' contents are paid by the popup and not here.
 */
using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Meta;

/// <summary>A reward that hands the player chests to open in the chest popup.</summary>
public sealed class ChestPopupReward : RewardSO
{
    [Authored]
    private List<ChestReward> _chests = [];

    public override bool CanCollect => true;
    public override float RewardWeight => 0;
    public override string RewardType => RewardTypes.Chest;
    public override string Text => GameContainer.Instance.TextsSettings.ChestText;

    public override void Collect()
    {
        var screens = ScreensManager.Instance;
        screens.ShowPopup<ChestPopupCommon>(
            new ChestPopupShowInfo(_chests, () => screens.HidePopup<ChestPopupCommon>())
        );
    }
}
