namespace Tumblerail.Engine.Animation.Playback;

/// <summary>Runs the enabled animators.</summary>
internal sealed class AnimatorScheduler
{
    public Roster<Animator> Running { get; } = new();

    public void Advance()
    {
        foreach (var animator in Running)
            animator.Step(isTimePassing: true);
    }

    /// <summary>Poses those that were triggered or enabled since their step, so that no frame shows a stale pose.</summary>
    public void Settle()
    {
        foreach (var animator in Running)
            if (animator.IsUnsettled)
                animator.Step(isTimePassing: false);
    }
}
