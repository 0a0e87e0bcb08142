/*
 * Fills one element of the calendar page from a reward, its day and its state. The state picks the
 * background, and the texts come from the day and the reward alone.
 */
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

    /// <summary>The picture of the day, as the template has it.</summary>
    public Image RewardImage => rewardImage;

    public void Initialize(RewardSO reward, int dayIndex, DailyRewardStates state)
    {
        backgroundImage.Sprite = state switch
        {
            DailyRewardStates.Received => receivedBackgroundSprite,
            DailyRewardStates.CurrentReceive => currentReceiveBackgroundSprite,
            _ => notReceivedBackgroundSprite,
        };
        // Days count from 0 in the data and from 1 on the screen, so index 0 reads 1.
        topText.Value = (dayIndex + 1).ToString();
        // A reward that has an amount shows the number; the others show their own text.
        bottomText.Value = reward is IHasAmount counted ? counted.Amount.ToString() : reward.Text;
    }
}
