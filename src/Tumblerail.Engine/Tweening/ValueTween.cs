/*
 * Counts the duration down and sets the mixed value at each step; the last value is set by End,
 * when the base class kills the finished tween as complete.
 */
namespace Tumblerail.Engine.Tweening;

/// <summary>Takes one value from where it stands at the first run to a given end.</summary>
internal sealed class ValueTween<T>(
    Func<T> get,
    Action<T> set,
    T end,
    float duration,
    Func<T, T, float, T> mix
) : Tween
{
    private readonly float _duration = duration;
    private float _remaining = duration;
    private bool _hasStarted;
    private T _start = default!;

    private protected override bool Run(ref float share)
    {
        // A duration of zero is over at once, so the division below never meets it.
        if (Spend(ref _remaining, ref share))
            return true;

        Apply(1 - _remaining / _duration);
        return false;
    }

    private protected override void End(bool complete)
    {
        if (complete)
            Apply(1);
    }

    private void Apply(float time)
    {
        // Also reached from End, so a tween completed before its first run still reads a start.
        if (!_hasStarted)
            (_start, _hasStarted) = (get(), true);

        var eased = Curve?.Evaluate(time) ?? Ease.Evaluate(time);
        set(eased == 1 ? end : mix(_start, end, eased));
    }
}
