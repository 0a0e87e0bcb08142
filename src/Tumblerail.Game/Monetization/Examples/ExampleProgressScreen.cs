namespace Monetization.Example;

/// <summary>Shows a row of steps, each of which pays when the bar reaches it.</summary>
public sealed class ExampleProgressScreen : MonetizationBaseScreen
{
    [Authored]
    private ProgressController _progressController = null!;

    public override void Create()
    {
        base.Create();
        _progressController.Create();
    }

    public void Advance()
    {
        if (!_progressController.IsProgressCompleted)
            _progressController.CurrentProgress++;
        _progressController.RefreshProgress();
    }
}
