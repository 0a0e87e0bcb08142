namespace Tumblerail.Game.Meta;

/// <summary>What happens when a <see cref="ProgressSkinUiTweenController"/> is full. This base just goes on.</summary>
public class ProgressSkinUiTweenImplementation : Component
{
    public ProgressSkinUiTweenController Controller { get; set; } = null!;

    public virtual void Create() { }

    public virtual void Show() { }

    public virtual void Hide() { }

    /// <param name="action">Runs once the player has answered.</param>
    public virtual void StartComplete(Action? action, bool isInvoke)
    {
        if (isInvoke)
            action?.Invoke();
    }
}
