namespace Tumblerail.Game.Ui;

/// <summary>One pooled coin or key in flight.</summary>
public sealed class CurrencyUiObject : Component
{
    /// <summary>Raised once, after which the subscribers are forgotten.</summary>
    public event Action? OnCurrencyObjectDestroyed;

    public List<Tween> CurrentTweeners { get; } = [];

    public void StopTweener()
    {
        CurrentTweeners.ForEach(tween => tween.Kill());
        CurrentTweeners.Clear();
    }

    public void DestroyObject()
    {
        StopTweener();
        var subscribers = OnCurrencyObjectDestroyed;
        OnCurrencyObjectDestroyed = null;
        subscribers?.Invoke();
        PoolManager.Instance.ReturnToPool(SceneObject);
    }

    /// <summary>Replaces the running tweens with these, in real time.</summary>
    internal void Run(params Tween[] tweens)
    {
        StopTweener();
        CurrentTweeners.AddRange(tweens.Select(tween => tween.InRealTime()));
    }

    internal Tween TweenTurn(float degrees, float duration)
    {
        var start = Transform.LocalEulerAngles;
        return Tween
            .Between(
                start.Z,
                start.Z + degrees,
                duration,
                z => Transform.LocalEulerAngles = start with { Z = z }
            )
            .Targeting(Transform);
    }
}
