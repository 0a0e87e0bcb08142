namespace Tumblerail.Game.Ui;

/// <summary>One step in a row of steps, which looks different once it is completed.</summary>
public class ProgressRewardElementBase : Component
{
    [Authored]
    private SceneObjectsSwitcher completeSwitcher = new();

    public void Complete(bool shouldGetReward)
    {
        SetCompleted();
        if (shouldGetReward)
            GetReward();
    }

    public void SetCompleted() => SwitchCompletion(true);

    public void UnComplete() => SwitchCompletion(false);

    public void SetUncompleted() => SwitchCompletion(false);

    public void SwitchCompletion(bool isCompleted) => completeSwitcher.SwitchActivity(isCompleted);

    /// <summary>Shows both looks and forgets which one was wanted.</summary>
    public void ResetCompleted() => completeSwitcher.SwitchFullActivity(true);

    public virtual void GetReward() { }
}
