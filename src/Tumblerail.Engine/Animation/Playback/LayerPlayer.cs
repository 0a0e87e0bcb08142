/*
 * Plays one layer: Advance moves the clock, raises clip events and takes at most one transition a
 * call, and Sample turns the clock and any running fade into a pose. State changes go through
 * Enter, which resets the clock and fade before it tells the behaviours. Event listeners and
 * behaviours are called in the middle of this work, so _entries counts changes of state and lets a
 * walk notice one.
 */
namespace Tumblerail.Engine.Animation.Playback;

/// <summary>Runs one layer's state machine. A cross-fade leaves from the pose last shown, so it can be interrupted freely.</summary>
internal sealed class LayerPlayer(Animator animator, Rig rig, StatePlayer[] states, Transition[] transitions)
{
    private readonly Pose _pose = new(rig);
    private readonly Pose _fadingOut = new(rig);
    private readonly Pose _scratch = new(rig);
    private int _current;
    private bool _isEntered;
    private float _fadeDuration;
    private float _fadeLeft;

    // Tells a walk over clip events that one of them has changed the state.
    private int _entries;

    public float Weight { get; set; }
    public StatePlayer[] States => states;
    public StatePlayer Current => states[_current];

    /// <summary>Runs through the current clip; it keeps counting past 1.</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>Goes back to the first state without telling any behaviour.</summary>
    public void Reset()
    {
        (_current, _isEntered, _fadeLeft, NormalizedTime) = (0, false, 0, 0);
        _entries++;
    }

    /// <summary>
    /// The fields are switched before any behaviour runs, so one that looks at this player already
    /// sees the new state.
    /// </summary>
    public void Enter(int state, float fade, float normalizedTime)
    {
        // Null on the first entry after a reset, when no state has been entered that could be told
        // of an exit.
        var left = _isEntered ? Current : null;
        // Holds what the last Sample produced, even a half-finished fade; it must be kept before
        // the next Sample overwrites _pose.
        _fadingOut.CopyFrom(_pose);
        (_current, _isEntered, NormalizedTime) = (state, true, normalizedTime);
        _fadeLeft = _fadeDuration = fade;
        _entries++;
        // Infinite time brings the smoothing factor to 0, so the blend starts at its parameter's
        // value instead of gliding there.
        Current.FollowBlend(animator.Parameters, float.PositiveInfinity);

        foreach (var behaviour in left?.Behaviours ?? [])
            behaviour.OnStateExit(animator, left!.Info);
        foreach (var behaviour in states[state].Behaviours)
            behaviour.OnStateEnter(animator, states[state].Info);
    }

    public void Advance(float seconds)
    {
        var isFirst = !_isEntered;
        if (isFirst)
            Enter(0, fade: 0, normalizedTime: 0);

        // May fall below zero, which Sample treats as no fade. It runs before the transitions, so
        // a fade begun below keeps its full length.
        _fadeLeft -= seconds;
        Current.FollowBlend(animator.Parameters, seconds);
        // An empty state has no clip length to advance by; it counts as played once, which meets
        // exit times up to 1.
        if (Current.LeadingClip is { } clip)
        {
            var before = NormalizedTime;
            NormalizedTime += seconds * Current.Rate;
            RaiseEvents(clip, before, NormalizedTime);
        }
        else
            NormalizedTime = 1;

        foreach (var transition in transitions)
        {
            if (!IsDue(transition))
                continue;
            // Only the transition taken uses up its triggers; the first one due in array order
            // wins.
            foreach (var condition in transition.Conditions)
                animator.Parameters.Triggers.Remove(condition.Parameter);
            Enter(transition.To, isFirst ? 0 : transition.Fade, normalizedTime: 0);
            break;
        }
    }

    public Pose Sample()
    {
        Current.Sample(_pose, _scratch, NormalizedTime);
        // The share of the old pose falls from 1 to 0: with 0.1 left of 0.2, SmoothStep gets 0.5.
        // A fade of 0 never reaches the division.
        if (_fadeLeft > 0)
            _pose.FadeTowards(_fadingOut, Scalar.SmoothStep(_fadeLeft / _fadeDuration));
        return _pose;
    }

    private bool IsDue(Transition transition)
    {
        var isFromAny = transition.From.Length == 0;
        if (
            !isFromAny && Array.IndexOf(transition.From, _current) < 0
            || NormalizedTime < transition.ExitTime
        )
            return false;

        var isTriggered = false;
        foreach (var condition in transition.Conditions)
        {
            if (!condition.Holds(animator.Parameters[condition.Parameter]))
                return false;
            isTriggered |= animator.Parameters.Triggers.Contains(condition.Parameter);
        }
        // A lasting condition would otherwise restart its state every frame.
        return !isFromAny || isTriggered || transition.To != _current;
    }

    private void RaiseEvents(AnimationClip clip, float from, float to)
    {
        var entries = _entries;
        // A loop visits each run touched: from 0.9 to 1.3, an event at a quarter of the clip is
        // tried at 0.25 and 1.25, and only 1.25 is raised.
        var (firstRun, lastRun) = clip.Loop ? ((int)from, (int)to) : (0, 0);
        for (var run = firstRun; run <= lastRun; run++)
            foreach (var (time, text) in clip.ParsedEvents)
            {
                var moment = run + time / clip.Length;
                // Each window leaves out its start, so neighbouring frames do not raise an event
                // twice. An event at time 0 counts the start instead, or entering at 0 would miss
                // it.
                var isPassed = time == 0 ? from <= moment && moment < to : from < moment && moment <= to;
                if (isPassed && entries == _entries)
                    animator.RaiseClipEvent(text);
            }
    }
}
