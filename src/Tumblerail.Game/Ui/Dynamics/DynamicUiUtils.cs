/*
 * Applies setup, forced values, hiding and animation to a whole list of elements. Setup has to
 * come first, because an element throws when its tweens are used before they are built. Animate
 * puts each element at the opposite end and joins its tween to one sequence, whose completion runs
 * the callback.
 */
namespace Tumblerail.Game.Ui;

/// <summary>One element's place in a sequence.</summary>
[Authored]
public sealed class DynamicUiElementInfo
{
    public DynamicUiElement AnimationTween = null!;
    public float Delay;
    public TweenSequenceType SequenceType = TweenSequenceType.Parallel;
}

/// <summary>Drives a list of elements as one.</summary>
public static class DynamicUiUtils
{
    public static void Setup(List<DynamicUiElementInfo> elements) =>
        elements.ForEach(info => info.AnimationTween.Setup());

    public static void ForceSetTargetValue(
        List<DynamicUiElementInfo> elements,
        AnimationTargetValueType type
    ) => elements.ForEach(info => info.AnimationTween.ForceSetTargetValue(type));

    public static void Hide(List<DynamicUiElementInfo> elements) =>
        elements.ForEach(info => info.AnimationTween.Hide());

    public static void Animate(
        List<DynamicUiElementInfo> elements,
        AnimationTargetValueType type,
        float commonDelay,
        Action? callback
    )
    {
        // Showing plays from Start to Target, and a call with another type plays from Target to
        // that type.
        var opposite =
            type == AnimationTargetValueType.Target
                ? AnimationTargetValueType.Start
                : AnimationTargetValueType.Target;
        var sequence = new TweenSequence();
        foreach (var info in elements)
            sequence.Add(
                info.SequenceType,
                () => info.AnimationTween.StartAnimation(opposite, type).Delayed(info.Delay + commonDelay)
            );
        sequence.OnComplete(callback);
    }

    /// <summary>A tween that is left out is never made, because it would run by itself.</summary>
    internal static void Add(this TweenSequence sequence, TweenSequenceType type, Func<Tween?> makeTween)
    {
        // With None neither branch runs, so makeTween is not called and the element stays as it
        // is.
        if (type == TweenSequenceType.Successively)
            sequence.Append(makeTween());
        else if (type == TweenSequenceType.Parallel)
            sequence.Join(makeTween());
    }
}
