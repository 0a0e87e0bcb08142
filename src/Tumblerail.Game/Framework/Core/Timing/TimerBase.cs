/*
 * Counts elapsed time towards a fixed end value. After Start, the owner passes deltas to
 * CustomUpdate, which hands them to Tick only while the timer runs. Reaching the end resets the
 * count before completion is announced.
 */
using Tumblerail.Game.Framework.Core;

namespace CustomUpdate;

/// <summary>Tells of every advance, and once of its end.</summary>
public interface ITimer
{
    event Action? OnComplete;
    event Action<float>? OnTick;

    void Start();
    void Pause();
    void Resume();
    void Stop();
}

/// <summary>Counts up to an end value as its owner advances it. Completion forgets its subscribers.</summary>
public class TimerBase(float time) : ITimer, ICustomUpdate
{
    private readonly float endValue = time;
    private float currentValue;

    public event Action? OnComplete;
    public event Action<float>? OnTick;

    public bool IsRunning { get; private set; }

    public virtual void Start() => Reset(shouldRun: true);

    public virtual void Stop() => Reset(shouldRun: false);

    public void Pause() => IsRunning = false;

    public void Resume() => IsRunning = true;

    public void SwitchRunningState(bool isActive) => IsRunning = isActive;

    public void Reset(bool shouldRun) => (currentValue, IsRunning) = (0, shouldRun);

    /// <summary>
    /// Bypasses the running check, so a paused timer completes too, and OnTick receives the whole
    /// end value as its delta.
    /// </summary>
    public void Complete() => Tick(endValue);

    public virtual void CustomUpdate(float deltaTime)
    {
        if (IsRunning)
            Tick(deltaTime);
    }

    private void Tick(float delta)
    {
        currentValue += delta;
        OnTick?.Invoke(delta);
        if (currentValue < endValue)
            return;

        // Resets before the event, so that a handler which calls Start leaves the timer running
        // from 0.
        Stop();
        OnComplete?.Invoke();
        OnComplete = null;
    }
}
