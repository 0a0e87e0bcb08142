namespace Tumblerail.Engine.Animation.Playback;

/// <summary>One animator's own version of a state: its clips after overrides, and its behaviours.</summary>
internal sealed class StatePlayer
{
    // A blend parameter that jumps is followed at this rate a second, so that the pose does not.
    private const float BlendRate = 12;

    private readonly AnimatorState _state;
    private readonly Rig _rig;
    private readonly KeyValuePair<float, AnimationClip>[] _authored;
    private readonly BoundClip[] _clips;
    private float _blendValue;
    private int _lower;
    private float _upperShare;

    public StatePlayer(AnimatorStateInfo info, AnimatorState state, Rig rig)
    {
        (Info, _state, _rig) = (info, state, rig);
        _authored = state.Clip is { } clip ? [new(0, clip)] : [.. state.Clips.OrderBy(each => each.Key)];
        _clips = Array.ConvertAll(_authored, each => rig.Bind(each.Value));
        Behaviours = [.. state.Behaviours.Select(behaviour => behaviour.Copy())];
    }

    public AnimatorStateInfo Info { get; }
    public StateBehaviour[] Behaviours { get; }

    /// <summary>The clip that counts most, whose events are raised; none in an empty state.</summary>
    public AnimationClip? LeadingClip =>
        _clips.Length == 0 ? null : _clips[_upperShare > 0.5f ? Upper : _lower].Clip;

    /// <summary>Runs through the clip a second. The clips of a blend keep in step.</summary>
    public float Rate =>
        _state.Speed / float.Lerp(_clips[_lower].Clip.Length, _clips[Upper].Clip.Length, _upperShare);

    private int Upper => Math.Min(_lower + 1, _clips.Length - 1);

    public AnimationClip? FindClip(string name)
    {
        for (var i = 0; i < _clips.Length; i++)
            if (IsCalled(i, name))
                return _clips[i].Clip;
        return null;
    }

    public void OverrideClip(string name, AnimationClip? clip)
    {
        for (var i = 0; i < _clips.Length; i++)
            if (IsCalled(i, name))
                _clips[i] = _rig.Bind(clip ?? _authored[i].Value);
    }

    public void FollowBlend(Parameters parameters, float seconds)
    {
        if (_clips.Length < 2)
            return;

        _blendValue = float.Lerp(parameters[_state.Blend], _blendValue, MathF.Exp(-BlendRate * seconds));
        _lower = 0;
        while (_lower < _clips.Length - 2 && _blendValue >= _authored[_lower + 1].Key)
            _lower++;
        _upperShare = Scalar.InverseLerp(_authored[_lower].Key, _authored[Upper].Key, _blendValue);
    }

    public void Sample(Pose pose, Pose scratch, float normalizedTime)
    {
        if (_clips.Length == 0)
            pose.Clear();
        else
            pose.Sample(_clips[_lower], normalizedTime);

        if (_upperShare == 0)
            return;
        scratch.Sample(_clips[Upper], normalizedTime);
        pose.FadeTowards(scratch, _upperShare);
    }

    private bool IsCalled(int clip, string name) =>
        _authored[clip].Value.Name == name || _clips.Length == 1 && Info.Name == name;
}
