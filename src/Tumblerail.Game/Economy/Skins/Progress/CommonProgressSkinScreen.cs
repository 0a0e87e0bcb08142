/*
 * Offers one skin in a popup and reports the answer through the callbacks of its show record.
 * Initialize keeps the record, dresses the preview models and picks the caption and picture; Show
 * and Hide attach and detach the button handlers. A watched video leads through CollectReward and
 * a delay to InvokeCallback, while skipping goes there directly. InvokeCallback closes the popup,
 * then waits before it unblocks the UI and calls FinishCallback.
 */
namespace Tumblerail.Game.Economy.Skins;

public sealed class CommonProgressSkinScreenInfo : ScreenBaseShowInfo, IUiProgressSkinInfo
{
    public ISkinReward? Reward { get; set; }

    /// <summary>Runs last, whether the skin was taken or skipped.</summary>
    public Action? CompleteCallback { get; init; }
    /// <summary>
    /// The screen does not collect the Reward itself; handing it over is left to this callback.
    /// </summary>
    public Action? CollectCallback { get; init; }
    public Action? SkipCallback { get; init; }
}

/// <summary>Shows an earned skin, to be taken for a video or skipped. The first answer is final.</summary>
public class CommonProgressSkinScreen : PopupBase
{
    [Authored]
    private CharacterSkinControllerBase[] _characterSkinControllers = [];

    [Authored]
    private Button _getButton = null!;

    [Authored]
    private Button _skipButton = null!;

    [Authored]
    private string _addSkinAdPlacement = "add_skin_screen";

    /// <summary>Real seconds from the closing to the record's last callback.</summary>
    [Authored]
    private float _invokeDelay;

    /// <summary>Real seconds from taking the skin to the closing.</summary>
    [Authored]
    private float _hideDelay;

    [Authored]
    private bool _shouldDisableOtherSkins = true;

    [Authored]
    private TextUniversal? _newSkinText;

    [Authored]
    private Image? _illustrationImage;

    [Authored]
    private List<ProgressSkinUiController.ProgressSkinInfo> _uiInfos = [];

    private CommonProgressSkinScreenInfo? _showInfo;

    public override void Show()
    {
        base.Show();
        _getButton.Clicked.Raised += GetButtonClicked;
        _skipButton.Clicked.Raised += SkipButtonClicked;
    }

    public override void Initialize(ScreenBaseShowInfo? info)
    {
        base.Initialize(info);
        if (info is not CommonProgressSkinScreenInfo offer)
            return;
        _showInfo = offer;
        foreach (var model in _characterSkinControllers)
        {
            model.ClearSkin();
            // Has to precede SetSkin: the base controller finds out here whether it has an
            // implementation, and would not pass the skin on otherwise.
            model.Initialize();
            model.SetSkin(offer.Reward?.SkinInfo, _shouldDisableOtherSkins);
        }
        // Entries of other types switch their element off, and an entry without a type does
        // nothing. If several match, the last one's caption and picture stay.
        foreach (var entry in _uiInfos)
            entry.ApplyData(offer.Reward?.SkinType, _newSkinText, _illustrationImage);
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        base.Hide(info);
        // Pairs with Initialize. A WeaponSkinVisual destroys its model here, which would otherwise
        // remain beside the next one.
        foreach (var model in _characterSkinControllers)
            model.Dispose();
        _getButton.Clicked.Raised -= GetButtonClicked;
        _skipButton.Clicked.Raised -= SkipButtonClicked;
        _showInfo = null;
    }

    protected virtual void FinishCallback() => _showInfo?.CompleteCallback?.Invoke();

    protected virtual void CollectReward() => _showInfo?.CollectCallback?.Invoke();

    protected virtual void PreFinishCallback() => ClosePopup();

    private void GetButtonClicked() =>
        AdvertisementManager.Instance.ShowVideo(VideoEnded, _addSkinAdPlacement);

    private void VideoEnded(bool isWatched)
    {
        // An unfinished video changes nothing, so the player can try again or skip.
        if (!isWatched)
            return;
        // Runs as soon as the video ends; only the closing waits for the delay.
        CollectReward();
        DelayManager.Instance.ExecuteInTimeUnscaled(_hideDelay, InvokeCallback);
    }

    private void SkipButtonClicked()
    {
        // Blocked before the callback and the closing, and released in InvokeCallback's delayed
        // step.
        ScreensManager.Instance.BlockUi();
        _showInfo?.SkipCallback?.Invoke();
        InvokeCallback();
    }

    private void InvokeCallback()
    {
        PreFinishCallback();
        DelayManager.Instance.ExecuteInTimeUnscaled(
            _invokeDelay,
            () =>
            {
                ScreensManager.Instance.UnBlockUi();
                FinishCallback();
            }
        );
    }
}
