/*
 * Lets the player end the skin offer with a button on the bar. StartComplete only stores the
 * callback, which runs after a watched video has collected the reward or after a skip.
 */
namespace Tumblerail.Game.Meta;

/// <summary>Offers the skin with two buttons on the bar: take it for a video, or skip it.</summary>
public sealed class ProgressSkinUiImplementationWithButtons : ProgressSkinUiTweenImplementation
{
    [Authored]
    private Button _addSkinButton = null!;

    [Authored]
    private Button _skipButton = null!;

    private Action? _completeCallback;

    public override void Show()
    {
        _addSkinButton.Clicked.Raised += AddSkin;
        _skipButton.Clicked.Raised += Skip;
    }

    public override void Hide()
    {
        _addSkinButton.Clicked.Raised -= AddSkin;
        _skipButton.Clicked.Raised -= Skip;
    }

    public override void StartComplete(Action? action, bool isInvoke) => _completeCallback = action;

    private void AddSkin() =>
        AdvertisementManager.Instance.ShowVideo(OnVideoAnswer, Controller.AddSkinAdPlacement);

    private void OnVideoAnswer(bool isWatched)
    {
        // Without a watched video the offer stays open: the callback is kept and both buttons
        // still work.
        if (!isWatched)
            return;
        Controller.CollectReward();
        _completeCallback?.Invoke();
    }

    private void Skip()
    {
        Controller.SkipReward();
        _completeCallback?.Invoke();
    }
}
