namespace Tumblerail.Engine.Tweening;

/// <summary>
/// A change over time. It starts by itself at the next tween update, where it reads its start value, and
/// ends when it completes, is killed, throws, or its target is destroyed.
/// </summary>
public abstract partial class Tween
{
    private Action? _completed;
    private float _delay;

    private protected Tween() => Runtime.Current.Tweens.Add(this);

    /// <summary>True from its creation, also during its delay, until it has ended.</summary>
    public bool IsRunning { get; private set; } = true;

    public object? Target { get; private set; }

    /// <summary>The sequence that advances this tween in place of the scheduler.</summary>
    internal TweenSequence? Sequence { get; set; }

    internal virtual bool IsRealTime => AsksForRealTime;

    private protected bool AsksForRealTime
    {
        get => field || Sequence is { AsksForRealTime: true };
        private set;
    }

    private protected Ease Ease { get; private set; }
    private protected Curve? Curve { get; private set; }

    /// <summary>Kills every running tween of a target, also those inside sequences.</summary>
    public static void KillAll(object target, bool complete = false) =>
        Runtime.Current.Tweens.KillAll(target, complete);

    public Tween Eased(Ease ease)
    {
        (Ease, Curve) = (ease, null);
        return this;
    }

    /// <summary>The tween ends wherever the curve does. Without a curve, or keys, the ease stays as it is.</summary>
    public Tween Eased(Curve? curve)
    {
        Curve = curve is { Keys.Count: > 0 } ? curve : null;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _delay = seconds;
        return this;
    }

    public Tween InRealTime(bool isRealTime = true)
    {
        AsksForRealTime = isRealTime;
        return this;
    }

    /// <summary>Names what <see cref="KillAll"/> finds it by. A scene object or component takes its tweens with it when destroyed.</summary>
    public Tween Targeting(object target)
    {
        Target = target;
        return this;
    }

    /// <summary>Adds a callback. It runs when the tween has stopped running, so it may start the next.</summary>
    public Tween OnComplete(Action? callback)
    {
        _completed += callback;
        return this;
    }

    /// <summary>Stops where it stands, or jumps to the end and calls back first. Does nothing once it has ended.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        Runtime.Current.Tweens.Remove(this);
        complete &= !HasLostTarget;
        try
        {
            End(complete);
            if (complete)
                _completed?.Invoke();
        }
        catch (Exception exception)
        {
            LogFailure(exception);
        }
    }

    /// <summary>Uses up to <paramref name="share"/> of this frame and answers the share that is left over.</summary>
    internal float Advance(float share)
    {
        if (HasLostTarget)
            Kill();
        if (!IsRunning)
            return share;

        try
        {
            if (_delay > 0 && !Spend(ref _delay, ref share) || !Run(ref share))
                return 0;
            Kill(complete: true);
        }
        catch (Exception exception)
        {
            Kill();
            LogFailure(exception);
        }
        return share;
    }

    /// <summary>Moves on, taking what it uses from <paramref name="share"/>. True when the end is due.</summary>
    private protected abstract bool Run(ref float share);

    private protected abstract void End(bool complete);

    /// <summary>Counts <paramref name="seconds"/> down on this tween's clock. True when they have run out.</summary>
    private protected bool Spend(ref float seconds, ref float share)
    {
        // Sums of frame times fall a hair short of round numbers.
        const float Tolerance = 1e-5f;

        var frame = Clock.Current.DeltaOf(IsRealTime);
        var spent = Scalar.Clamp(seconds, 0, frame * share);
        if (spent > 0)
            share = MathF.Max(share - spent / frame, 0);
        seconds = seconds - spent > Tolerance ? seconds - spent : 0;
        return seconds == 0;
    }

    private bool HasLostTarget => Target is SceneEntity { IsDestroyed: true };

    private void LogFailure(Exception exception) =>
        Log.Error($"A tween of {Target ?? "a value"} failed", exception);
}
