/*
 * Shows the income and reports the player's choice through two events, paying nothing itself.
 * IdleController calls SetPopUp once the popup is shown, which writes the sum and starts the
 * routine that holds back the plain button. Show and Hide attach and detach the clicks.
 */
namespace Tumblerail.Game.Meta;

/// <summary>Offers the income of a time away: multiplied for a video, or, after a moment, as it is.</summary>
public sealed class IdlePopUp : PopupBase
{
    [Authored]
    private Button collectButton = null!;

    [Authored]
    private CanvasGroup noThanksButtonCanvasGroup = null!;

    [Authored]
    private Button collectIncreaseButton = null!;

    [Authored]
    private Text incomeText = null!;

    [Authored]
    private float beforeShowTime = 2;

    [Authored]
    private float showTime = 1;

    private Routine? _reveal;

    public event Action? CollectEvent;
    public event Action? CollectIncreaseEvent;

    [Authored]
    public Transform? CurrencySpawnPoint { get; private set; }

    public override void Show()
    {
        base.Show();
        collectButton.Clicked.Raised += RaiseCollect;
        collectIncreaseButton.Clicked.Raised += RaiseCollectIncrease;
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        base.Hide(info);
        collectButton.Clicked.Raised -= RaiseCollect;
        collectIncreaseButton.Clicked.Raised -= RaiseCollectIncrease;
    }

    public void SetPopUp(int income)
    {
        incomeText.Value = $"+ {income}";
        // Stops a reveal left from an earlier call, so that two routines do not set the same
        // alpha.
        _reveal?.Stop();
        _reveal = StartRoutine(RevealCollectButton());
    }

    private IEnumerator<Wait> RevealCollectButton()
    {
        noThanksButtonCanvasGroup.Alpha = 0;
        // Alpha only hides the button, so it is also disabled until the wait is over.
        collectButton.Interactable = false;
        yield return Wait.Seconds(beforeShowTime);

        collectButton.Interactable = true;
        // With a showTime of 1 and frames of 0.25 seconds, alpha goes 0.25, 0.5, 0.75, and the
        // step after the loop makes it 1.
        for (var shown = Clock.Current.Delta; shown < showTime; shown += Clock.Current.Delta)
        {
            noThanksButtonCanvasGroup.Alpha = shown / showTime;
            yield return Wait.NextFrame;
        }
        if (showTime > 0)
            noThanksButtonCanvasGroup.Alpha = 1;
    }

    private void RaiseCollect() => CollectEvent?.Invoke();

    private void RaiseCollectIncrease() => CollectIncreaseEvent?.Invoke();
}
