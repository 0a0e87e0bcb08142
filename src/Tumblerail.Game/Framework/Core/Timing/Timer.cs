using Tumblerail.Game.Framework.Core;

namespace CustomUpdate;

/// <summary>A timer that the update loop advances in game time.</summary>
public sealed class Timer(float time) : SelfAdvancingTimer(time, isRealTime: false);

/// <summary>A timer that the update loop advances in real time.</summary>
public sealed class UnscaledTimer(float time) : SelfAdvancingTimer(time, isRealTime: true);

/// <summary>A timer that stands in the update loop, once, from its start to its stop.</summary>
public abstract class SelfAdvancingTimer(float time, bool isRealTime) : TimerBase(time)
{
    private bool _isRegistered;

    public override void Start()
    {
        base.Start();
        if (_isRegistered)
            return;

        _isRegistered = true;
        if (isRealTime)
            CustomUpdater.Instance.RegisterUnscaled(this);
        else
            CustomUpdater.Instance.Register(this);
    }

    public override void Stop()
    {
        base.Stop();
        if (!_isRegistered)
            return;

        _isRegistered = false;
        if (isRealTime)
            CustomUpdater.Instance.UnregisterUnscaled(this);
        else
            CustomUpdater.Instance.Unregister(this);
    }
}
