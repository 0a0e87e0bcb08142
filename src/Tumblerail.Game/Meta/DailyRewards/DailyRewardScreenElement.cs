using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Meta;

public enum DailyRewardStates
{
    Received,
    CurrentReceive,
    NotReceived,
}

/// <summary>One day of the calendar.</summary>
[Authored]
public sealed class DailyRewardScreenElement : Component
{
    private Sprite? receivedBackgroundSprite;
    private Sprite? currentReceiveBackgroundSprite;
    private Sprite? notReceivedBackgroundSprite;
    private Image backgroundImage = null!;
    private Image rewardImage = null!;
    private Text topText = null!;
    private Text bottomText = null!;
    private SceneObject? receivedMark;

    public void Initialize(RewardSO reward, int dayIndex, DailyRewardStates state)
    {
        backgroundImage.Sprite = state switch
        {
            DailyRewardStates.Received => receivedBackgroundSprite,
            DailyRewardStates.CurrentReceive => currentReceiveBackgroundSprite,
            _ => notReceivedBackgroundSprite,
        };
        receivedMark?.SetActive(state == DailyRewardStates.Received);
        rewardImage.Sprite = reward.Sprite ?? rewardImage.Sprite;
        topText.Value = (dayIndex + 1).ToString();
        bottomText.Value = reward is IHasAmount counted ? counted.Amount.ToString() : reward.Text;
    }
}
