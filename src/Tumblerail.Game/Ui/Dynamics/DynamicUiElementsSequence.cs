namespace Tumblerail.Game.Ui;

[Authored]
public sealed class DynamicUiSequenceInfo
{
    public float CommonDelay;
    public List<DynamicUiElementInfo> ElementInfos = [];
}

/// <summary>Animates several elements in or out, each from its opposite end and after its own delay.</summary>
public sealed class DynamicUiElementsSequence : Component
{
    [Authored]
    private DynamicUiSequenceInfo _sequenceInfo = new();

    /// <summary>The sum of the elements' durations and delays, however they overlap, without the common delay.</summary>
    public float Duration { get; private set; }

    private List<DynamicUiElementInfo> Elements => _sequenceInfo.ElementInfos;

    public void Create()
    {
        DynamicUiUtils.Setup(Elements);
        Duration = Elements.Sum(info => info.AnimationTween.FullDuration + info.Delay);
    }

    public void ForceSetTargetValue(AnimationTargetValueType type) =>
        DynamicUiUtils.ForceSetTargetValue(Elements, type);

    public void AnimateShow(Action? callback = null) =>
        DynamicUiUtils.Animate(
            Elements,
            AnimationTargetValueType.Target,
            _sequenceInfo.CommonDelay,
            callback
        );

    public void AnimateHide(Action? callback = null) =>
        DynamicUiUtils.Animate(Elements, AnimationTargetValueType.Start, _sequenceInfo.CommonDelay, callback);

    public void Close() => DynamicUiUtils.Hide(Elements);

    /// <summary>Replaces the list with every element on and below this object, all starting together.</summary>
    public void FindAllDynamicElements() =>
        _sequenceInfo.ElementInfos = [
            .. GetComponentsInChildren<DynamicUiElement>()
                .Select(element => new DynamicUiElementInfo { AnimationTween = element }),
        ];
}
