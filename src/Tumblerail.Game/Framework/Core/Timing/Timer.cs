using Tumblerail.Game.Framework.Core;

namespace CustomUpdate;

/// <summary>A timer that the update loop advances in game time.</summary>
public sealed class Timer(float time) : SelfAdvancingTimer(time, isRealTime: false);

/// <summary>A timer that the update loop advances in real time.</summary>
public sealed class UnscaledTimer(float time) : SelfAdvancingTimer(time, isRealTime: true);

/// <summary>
/// A timer that joins the update loop at each start and leaves it at each stop. Starting a started timer
/// makes it join twice, so that it advances twice a pass: callers stop it first, or use a new one.
/// </summary>
public abstract class SelfAdvancingTimer(float time, bool isRealTime) : TimerBase(time)
{
    public override void Start()
    {
        base.Start();
        if (isRealTime)
            CustomUpdater.Instance.RegisterUnscaled(this);
        else
            CustomUpdater.Instance.Register(this);
    }

    public override void Stop()
    {
        base.Stop();
        if (isRealTime)
            CustomUpdater.Instance.UnregisterUnscaled(this);
        else
            CustomUpdater.Instance.Unregister(this);
    }
}
