namespace Tumblerail.Engine.Animation;

/// <summary>A state machine laid over those before it, on the properties that its clips move.</summary>
[Authored]
public sealed class AnimatorLayer
{
    public float Weight { get; set; } = 1;

    /// <summary>By name. The layer starts in the first.</summary>
    public Dictionary<string, AnimatorState> States { get; set; } = [];

    /// <summary>Lines such as "Idle, Run -> Punch when Punch fade 0.1". The first that applies is taken.</summary>
    public List<string> Transitions { get; set; } = [];
}

/// <summary>What plays in one state: a clip, a blend of clips, or nothing.</summary>
[Authored]
public sealed class AnimatorState
{
    public AnimationClip? Clip { get; set; }

    /// <summary>The parameter that chooses between <see cref="Clips"/>.</summary>
    public string Blend { get; set; } = "";

    /// <summary>Each under the value of the blend parameter at which it plays alone.</summary>
    public Dictionary<float, AnimationClip> Clips { get; set; } = [];

    public float Speed { get; set; } = 1;
    public List<StateBehaviour> Behaviours { get; set; } = [];
}
