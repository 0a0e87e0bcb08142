using Tumblerail.Engine.Animation.Playback;

namespace Tumblerail.Engine.Animation;

/// <summary>
/// Plays a controller on the objects below it. Disabled, it leaves them alone and keeps its state;
/// deactivating its object takes it back to the first states. Without a controller it does nothing.
/// </summary>
public sealed class Animator : Component
{
    // A frame that loads a level must not swallow the animation that follows it.
    private const float LongestFrame = 0.1f;

    [Authored]
    private AnimatorController? _controller;
    private ControllerPlayer? _player;

    public AnimatorController? Controller => _controller;

    [Authored]
    public float Speed { get; set; } = 1;

    internal Parameters Parameters { get; } = new();
    internal bool IsUnsettled { get; private set; }

    private ControllerPlayer? Player => _player ??= _controller is null ? null : new(this, _controller);
    private float FrameSeconds => MathF.Min(Clock.Current.DeltaOf(_controller!.RealTime), LongestFrame);
    private LayerPlayer[] Layers => Player?.Layers ?? [];
    private IEnumerable<StatePlayer> States => Layers.SelectMany(layer => layer.States);

    /// <summary>Whether a transition or a blend reads it. Setting one that nothing reads is harmless.</summary>
    public bool HasParameter(string name) => _controller?.Mentions(name) ?? false;

    /// <summary>Stays set until a transition uses it up.</summary>
    public void SetTrigger(string name) => IsUnsettled |= Parameters.Triggers.Add(name);

    public void ResetTrigger(string name) => Parameters.Triggers.Remove(name);

    public void SetBool(string name, bool value) => Parameters[name] = value ? 1 : 0;

    public void SetInteger(string name, int value) => Parameters[name] = value;

    public void SetFloat(string name, float value) => Parameters[name] = value;

    public bool GetBool(string name) => Parameters[name] != 0;

    public int GetInteger(string name) => (int)Parameters[name];

    public float GetFloat(string name) => Parameters[name];

    /// <summary>Cuts to a state, or restarts it.</summary>
    /// <param name="normalizedTime">Where in its clip to begin, from 0 to 1.</param>
    public void Play(string state, int layer = 0, float normalizedTime = 0)
    {
        if (FindLayer(layer) is not { } player)
            return;

        IsUnsettled = true;
        if (Array.FindIndex(player.States, each => each.Info.Name == state) is >= 0 and var index)
            player.Enter(index, fade: 0, normalizedTime);
        else
            Log.Error($"{this} has no state '{state}' on layer {layer}");
    }

    /// <summary>Goes back to the default states and shows their first pose at once.</summary>
    public void Restart()
    {
        _player?.Reset();
        Parameters.Triggers.Clear();
        if (IsActiveAndEnabled)
            Step(isTimePassing: false);
    }

    public bool IsInState(string state, int layer = 0) => FindLayer(layer)?.Current.Info.Name == state;

    public float GetLayerWeight(int layer) => FindLayer(layer)?.Weight ?? 0;

    public void SetLayerWeight(int layer, float weight) => FindLayer(layer)?.Weight = weight;

    /// <summary>The clip that plays for an authored one, named by its file or by its state.</summary>
    public AnimationClip? GetClip(string name) =>
        States.Select(state => state.FindClip(name)).FirstOrDefault(clip => clip is not null);

    /// <summary>Replaces an authored clip on this animator only; none puts the authored one back.</summary>
    public void OverrideClip(string name, AnimationClip? clip)
    {
        foreach (var state in States)
            state.OverrideClip(name, clip);
    }

    /// <summary>Stops moving, turning and scaling one of its objects and those below it, for good.</summary>
    public void Release(Transform bone) => Player?.Rig.Release(bone);

    public List<T> GetBehaviours<T>() => [.. States.SelectMany(state => state.Behaviours).OfType<T>()];

    internal void Step(bool isTimePassing)
    {
        IsUnsettled = false;
        try
        {
            Player?.Advance(isTimePassing ? FrameSeconds * Speed : 0);
            if (IsActiveAndEnabled)
                Player?.WritePose();
        }
        catch (Exception exception)
        {
            LogFailure("Animating", exception);
        }
    }

    internal void RaiseClipEvent(string text)
    {
        if (text.EndsWith("()"))
            CallNearest(text[..^2]);
        else
            for (var i = 0; i < SceneObject.Components.Count; i++)
                (SceneObject.Components[i] as IClipEventReceiver)?.OnEvent(text);
    }

    // Bound at once, so that the rest pose is the authored one.
    protected override void OnCreated() => _ = Player;

    protected override void OnEnabled()
    {
        IsUnsettled = true;
        Runtime.Current.Animators.Running.Add(this);
    }

    protected override void OnDisabled()
    {
        Runtime.Current.Animators.Running.Remove(this);
        if (SceneObject.IsActive)
        {
            _player?.Suspend();
            return;
        }
        _player?.Reset();
        Parameters.Triggers.Clear();
    }

    protected override void OnDestroyed()
    {
        foreach (var behaviour in GetBehaviours<StateBehaviour>())
            behaviour.OnDestroyed();
    }

    private LayerPlayer? FindLayer(int layer)
    {
        if (layer >= 0 && layer < Layers.Length)
            return Layers[layer];
        if (_controller is not null)
            Log.Error($"{this} has no layer {layer}");
        return null;
    }

    private void CallNearest(string method)
    {
        for (var place = Transform; place is not null; place = place.Parent)
            foreach (var component in place.SceneObject.Components)
            {
                var call = new BoundCall { Target = component, Method = method };
                if (call.FindMethod() is null)
                    continue;
                call.Invoke();
                return;
            }
        Log.Error($"{this} finds no method '{method}' for a clip event");
    }
}
