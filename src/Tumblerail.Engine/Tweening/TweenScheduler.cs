/*
 * Tweens enter on construction and leave when killed. Those inside a sequence stay listed so that
 * KillAll reaches them, but Advance skips them, since their sequence moves them and they would
 * otherwise advance twice.
 */
namespace Tumblerail.Engine.Tweening;

/// <summary>Advances the running tweens once a frame, the oldest first.</summary>
internal sealed class TweenScheduler
{
    private readonly Roster<Tween> _running = new();

    public void Add(Tween tween) => _running.Add(tween);

    public void Remove(Tween tween) => _running.Remove(tween);

    public void Advance()
    {
        foreach (var tween in _running)
            if (tween.Sequence is null)
                tween.Advance(share: 1);
    }

    public void KillAll(object target, bool complete)
    {
        foreach (var tween in _running)
            if (tween.Target == target)
                tween.Kill(complete);
    }
}
