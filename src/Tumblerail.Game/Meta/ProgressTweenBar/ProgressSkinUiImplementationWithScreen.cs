/*
 * Ends the filling with a popup, which is handed the reward, the callback to finish with, and the
 * controller's own methods to collect or skip.
 */
namespace Tumblerail.Game.Meta;

/// <summary>Offers the skin in a popup.</summary>
public sealed class ProgressSkinUiImplementationWithScreen : ProgressSkinUiTweenImplementation
{
    [Authored]
    private CommonProgressSkinScreen _progressSkinScreen = null!;

    public override void StartComplete(Action? action, bool isInvoke) =>
        ScreensManager.Instance.ShowPopup(
            _progressSkinScreen,
            new CommonProgressSkinScreenInfo
            {
                Reward = Controller.Reward,
                CompleteCallback = action,
                CollectCallback = Controller.CollectReward,
                SkipCallback = Controller.SkipReward,
            }
        );
}
