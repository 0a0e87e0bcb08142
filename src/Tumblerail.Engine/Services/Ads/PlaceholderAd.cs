namespace Tumblerail.Engine.Services;

/// <summary>A full-screen stand-in for an ad. It counts down in real time, and then rewards or lets itself be closed.</summary>
public sealed class PlaceholderAd : Component
{
    [Authored]
    private float _seconds = 1;

    /// <summary>A rewarded one can be left at any time, for nothing, and ends by itself.</summary>
    [Authored]
    private bool _isRewarded;

    [Authored]
    private Button _closeButton = null!;

    [Authored]
    private Image _progress = null!;
    private bool _isClosed;

    public event Action<AdEvent>? Reported;

    public void Close()
    {
        if (_isClosed)
            return;

        _isClosed = true;
        SceneObject.Destroy();
        Reported?.Invoke(AdEvent.Hidden);
    }

    protected override void OnCreated()
    {
        _closeButton.Clicked.Raised += Close;
        _closeButton.SceneObject.SetActive(_isRewarded);
        _progress.FillAmount = 0;
        StartRoutine(Play());
    }

    private IEnumerator<Wait> Play()
    {
        yield return Wait.NextFrame;
        Reported?.Invoke(AdEvent.Displayed);

        for (var played = 0f; played < _seconds && !_isClosed; )
        {
            yield return Wait.NextFrame;
            // Time away from the game does not count as watching.
            played += Math.Min(Clock.Current.RealDelta, 0.1f);
            _progress.FillAmount = played / _seconds;
        }

        _closeButton.SceneObject.SetActive(true);
        if (!_isRewarded || _isClosed)
            yield break;

        Reported?.Invoke(AdEvent.RewardReceived);
        Close();
    }
}
