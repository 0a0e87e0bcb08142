namespace Tumblerail.Game.Ui;

/// <summary>Gives a haptic impact for each click.</summary>
public class HapticButton : ButtonBase
{
    [Authored]
    protected ImpactFeedback impactFeedbackType = ImpactFeedback.Medium;

    public override void Click() => HapticManager.Instance.Impact(impactFeedbackType);
}
