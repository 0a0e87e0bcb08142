namespace Tumblerail.Game.Ui;

/// <summary>A button labelled with the impact that it plays.</summary>
public sealed class DemoHapticCallButton : HapticButton
{
    [Authored]
    private Text _hapticNameText = null!;

    public override void Create()
    {
        base.Create();
        _hapticNameText.Value = impactFeedbackType.ToString();
    }
}
