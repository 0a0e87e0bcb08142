namespace Tumblerail.Game.Ui;

/// <summary>An on/off view of one thing on the screen.</summary>
public abstract class SwitchableUiElementBase : Component
{
    /// <summary>Shows the opposite of what it is told.</summary>
    [Authored]
    private bool _isInverse;

    public void SwitchActivity(bool isActive) => SetActivity(isActive ^ _isInverse);

    /// <summary>The switch itself, which knows nothing of inversion.</summary>
    public abstract void SetActivity(bool isActive);
}
