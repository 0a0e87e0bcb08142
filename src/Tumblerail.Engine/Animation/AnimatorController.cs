namespace Tumblerail.Engine.Animation;

/// <summary>
/// The states and transitions that animators share. Its own make up layer 0. Parameters need no declaring:
/// each starts at 0, or false.
/// </summary>
public sealed class AnimatorController : Asset
{
    /// <summary>Whether it ignores the time scale, as screens do.</summary>
    [Authored]
    public bool RealTime { get; set; }

    /// <summary>Seconds of cross-fade for a transition that names none.</summary>
    [Authored]
    public float Fade { get; set; }

    /// <summary>Seconds in which an animator that is enabled again leaves the pose it finds.</summary>
    [Authored]
    public float ResumeFade { get; set; } = 0.3f;

    /// <summary>Objects that are held in their rest pose where no clip moves them, so that a ragdoll's pose does not stay.</summary>
    [Authored]
    public List<string> Bones { get; set; } = [];

    /// <inheritdoc cref="AnimatorLayer.States"/>
    [Authored]
    public Dictionary<string, AnimatorState> States { get; set; } = [];

    /// <inheritdoc cref="AnimatorLayer.Transitions"/>
    [Authored]
    public List<string> Transitions { get; set; } = [];

    /// <summary>Layer 1 and up.</summary>
    [Authored]
    public List<AnimatorLayer> Layers { get; set; } = [];

    internal (AnimatorLayer Layer, Transition[] Transitions)[] ParsedLayers =>
        field ??= [
            .. Layers
                .Prepend(new AnimatorLayer { States = States, Transitions = Transitions })
                .Select(layer => (layer, Parse(layer))),
        ];

    /// <exception cref="FormatException">A transition or a clip cannot be read, or a layer has no state.</exception>
    public override void Validate()
    {
        foreach (var state in ParsedLayers.SelectMany(each => each.Layer.States.Values))
        foreach (var clip in state.Clips.Values.Append(state.Clip))
            clip?.Validate();
    }

    internal bool Mentions(string parameter) =>
        ParsedLayers.Any(each =>
            each.Layer.States.Values.Any(state => state.Blend == parameter)
            || each.Transitions.Any(transition => transition.Conditions.Any(c => c.Parameter == parameter))
        );

    private Transition[] Parse(AnimatorLayer layer) =>
        layer.States.Count > 0
            ? [.. layer.Transitions.Select(line => Transition.Parse(line, [.. layer.States.Keys], Fade))]
            : throw new FormatException("Every layer needs a state.");
}
