/*
 * Separates the stored progress from the progress already shown and paid. After Create, a caller
 * changes CurrentProgress and calls RefreshProgress, which draws the old state and hands
 * ApplyNextValue the new ratio and a callback. Once a subclass has finished its animation, the
 * callback runs CatchUp, which completes the new steps, raises OnProgressReached at the end of the
 * row and may start it over.
 */
namespace Tumblerail.Game.Ui;

/// <summary>
/// Counts completed steps in a row of them. What it shows trails the stored progress until a refresh has
/// caught up, which is when each newly reached step pays its reward.
/// </summary>
public abstract class ProgressController : Component
{
    [Authored]
    private ProgressRewardElementBase[] progressRewardElementBases = [];

    [Authored]
    private bool shouldResetProgressAfterComplete;

    [Authored]
    private bool shouldRefreshProgressAfterComplete;

    /// <summary>Completes one step early, showing the last step as done without paying it.</summary>
    [Authored]
    private bool shouldUseFakeProgress;

    /// <summary>
    /// The number of steps already caught up with; steps from here up to CurrentProgress still owe
    /// their reward.
    /// </summary>
    private int lastProgressValue;

    public event Action? OnProgressReached;

    public abstract int CurrentProgress { get; set; }

    public bool IsProgressCompleted =>
        shouldUseFakeProgress ? IsFakedAt(CurrentProgress) : CurrentProgress >= StepCount;

    protected int StepCount => progressRewardElementBases.Length;

    public void Create()
    {
        if (IsProgressCompleted && shouldResetProgressAfterComplete)
            CurrentProgress = 0;
        // Steps stored before this point count as caught up, so they are shown as done but pay
        // nothing.
        lastProgressValue = CurrentProgress;
        RefreshProgressElements(lastProgressValue);
    }

    public void RefreshProgress()
    {
        // Captured for the callback, so steps added while the bar fills wait for the next refresh.
        var progress = CurrentProgress;
        RefreshProgressElements(lastProgressValue);
        // Keeps CatchUp's indices inside the array; a progress out of range leaves the old state
        // on show.
        if (progress >= 0 && progress <= StepCount)
            ApplyNextValue((float)progress / StepCount, () => CatchUp(progress));
    }

    public void ResetProgress()
    {
        lastProgressValue = CurrentProgress = 0;
        if (shouldRefreshProgressAfterComplete)
            RefreshProgress();
    }

    public void ForceResetProgress()
    {
        ResetProgress();
        // ResetProgress redraws only if the authored flag asks for it; this redraws regardless.
        RefreshProgressElements(lastProgressValue);
    }

    public void RefreshProgressElements(int currentProgress)
    {
        ApplyProgress(lastProgressValue);
        for (var i = 0; i < StepCount; i++)
            progressRewardElementBases[i].SwitchCompletion(i < currentProgress || IsFakedAt(currentProgress));
    }

    /// <param name="nextProgressValue">From 0 to 1.</param>
    protected virtual void ApplyNextValue(float nextProgressValue, Action applyCallback) => applyCallback();

    /// <param name="value">In steps.</param>
    protected virtual void ApplyProgress(float value) { }

    /// <summary>
    /// With five steps, a progress of 4 already counts as finished.
    /// </summary>
    private bool IsFakedAt(int progress) => shouldUseFakeProgress && progress + 1 == StepCount;

    private void CatchUp(int progress)
    {
        // Going from 2 to 4 completes indices 2 and 3. A negative stored value starts at 0.
        for (var i = Math.Max(0, lastProgressValue); i < progress; i++)
            progressRewardElementBases[i].Complete(shouldGetReward: true);
        // Moved on before the event below, so a refresh started by a handler pays no step twice.
        lastProgressValue = progress;
        // Here progress equals StepCount - 1, which is the last step's index.
        if (IsFakedAt(progress))
            progressRewardElementBases[progress].SetCompleted();
        if (!IsProgressCompleted)
            return;

        OnProgressReached?.Invoke();
        if (shouldResetProgressAfterComplete)
            ResetProgress();
    }
}
