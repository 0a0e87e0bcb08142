namespace Tumblerail.Game.Ui;

/// <summary>Starts a loop of impacts at one click and stops it at the next.</summary>
public sealed class DemoHapticLoopButton : ButtonBase
{
    [Authored]
    private LoopImpactInfo _loopImpact;
    private bool _isActive;

    public override void Click()
    {
        base.Click();
        if (_isActive)
            HapticManager.Instance.StopImpactLoop(_loopImpact);
        else
            HapticManager.Instance.StartImpactLoop(_loopImpact);
        _isActive = !_isActive;
    }
}
