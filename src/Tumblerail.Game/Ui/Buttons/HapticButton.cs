namespace Tumblerail.Game.Ui;

/// <summary>Gives a haptic impact for each click.</summary>
public sealed class HapticButton : ButtonBase
{
    [Authored]
    private ImpactFeedback impactFeedbackType = ImpactFeedback.Medium;

    public override void Click() => HapticManager.Instance.Impact(impactFeedbackType);
}
