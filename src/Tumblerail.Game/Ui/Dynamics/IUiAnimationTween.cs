namespace Tumblerail.Game.Ui;

/// <summary>How a tween joins a sequence: not at all, beside the previous one, or after all so far.</summary>
public enum TweenSequenceType
{
    None,
    Parallel,
    Successively,
}

/// <summary>An end of a tween: <see cref="Start"/> is the hidden state, and any other value the shown one.</summary>
public enum AnimationTargetValueType
{
    None,
    Target,
    Start,
}

/// <summary>Something on a screen that can be put at, or animated to, either of its two ends.</summary>
public interface IUiAnimationTween
{
    TweenSequenceType SequenceType { get; }

    Tween? Animate(AnimationTargetValueType type);
    void ForceSetTargetValue(AnimationTargetValueType type);
}
