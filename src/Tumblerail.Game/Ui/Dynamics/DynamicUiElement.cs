namespace Tumblerail.Game.Ui;

/// <summary>A widget with a list of tweens that it plays as one sequence. An interrupted sequence jumps to its end.</summary>
public sealed class DynamicUiElement : Component, IUiAnimationTween
{
    private IUiAnimationTween[]? _animationTweens;

    public event Action<DynamicUiElement>? OnSequenceCompleteEvent;

    [Authored]
    public List<UiTweenSettings> AnimationsSettings { get; set; } = [];

    /// <summary>The sum of all delays and durations, however the tweens overlap.</summary>
    public float FullDuration { get; private set; }
    public SceneObject TargetObject => SceneObject;
    public TweenSequenceType SequenceType => TweenSequenceType.None;

    private IUiAnimationTween[] Tweens =>
        _animationTweens ?? throw new InvalidOperationException($"{this} has not been set up.");

    public override void Validate() => AnimationsSettings.ForEach(settings => settings.Validate(SceneObject));

    /// <summary>Builds the tweens, once. Where the object stands now is where a move will end.</summary>
    public void Setup()
    {
        if (_animationTweens is not null)
            return;

        _animationTweens =
        [
            .. AnimationsSettings.Select(settings => settings.TweenImplementation(SceneObject)),
        ];
        FullDuration = AnimationsSettings.Sum(settings => settings.Delay + settings.Duration);
    }

    public Tween Animate(AnimationTargetValueType type)
    {
        Hide();
        var sequence = new TweenSequence();
        foreach (var tween in Tweens)
            sequence.Add(tween.SequenceType, () => tween.Animate(type));
        return sequence.Targeting(SceneObject).OnComplete(() => OnSequenceCompleteEvent?.Invoke(this));
    }

    public void ForceSetTargetValue(AnimationTargetValueType type)
    {
        Hide();
        foreach (var tween in Tweens)
            tween.ForceSetTargetValue(type);
    }

    public Tween StartAnimation(AnimationTargetValueType start, AnimationTargetValueType target)
    {
        ForceSetTargetValue(start);
        return Animate(target);
    }

    /// <summary>Jumps a running sequence to its end.</summary>
    public void Hide() => Tween.KillAll(SceneObject, complete: true);
}
