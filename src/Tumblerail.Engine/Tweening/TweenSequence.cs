namespace Tumblerail.Engine.Tweening;

/// <summary>
/// Tweens that run after and beside one another. Each keeps its own delay, ease and clock, unless the
/// sequence is put in real time, which takes them all along.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<List<Tween>> _steps = [];
    private int _step;

    // Only the sequence's own delay runs on this clock.
    internal override bool IsRealTime =>
        AsksForRealTime
        || _steps.Count > 0 && _steps.TrueForAll(static step => step.TrueForAll(static t => t.IsRealTime));

    /// <summary>Adds a tween that starts when all before it have ended.</summary>
    public TweenSequence Append(Tween? tween) => Add(tween, startsStep: true);

    /// <summary>Adds a tween that starts together with the previous one.</summary>
    public TweenSequence Join(Tween? tween) => Add(tween, startsStep: _steps.Count == 0);

    private protected override bool Run(ref float share)
    {
        for (; _step < _steps.Count; _step++)
        {
            var (left, isOver) = (share, true);
            foreach (var tween in _steps[_step])
            {
                left = MathF.Min(left, tween.Advance(share));
                isOver &= !tween.IsRunning;
            }
            if (!isOver)
                return false;
            share = left;
        }
        return true;
    }

    private protected override void End(bool complete)
    {
        foreach (var step in _steps)
        foreach (var tween in step)
            tween.Kill(complete);
    }

    private TweenSequence Add(Tween? tween, bool startsStep)
    {
        if (tween is null)
            return this;

        if (startsStep)
            _steps.Add([]);
        _steps[^1].Add(tween);
        tween.Sequence = this;
        return this;
    }
}
