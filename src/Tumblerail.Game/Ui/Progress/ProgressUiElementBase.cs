namespace Tumblerail.Game.Ui;

/// <summary>Shows a progress between 0 and 1.</summary>
public abstract class ProgressUiElementBase : Component
{
    public abstract void ApplyProgress(float progress);
}
