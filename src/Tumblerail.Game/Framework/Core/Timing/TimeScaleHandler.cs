namespace Tumblerail.Game.Framework.Core;

/// <summary>Switches something off from the moment time is stopped at once until it is set back to normal.</summary>
public class TimeScaleHandler : Component
{
    protected bool WasZero { get; private set; }

    protected override void OnEnabled()
    {
        TimeManager.Instance.OnDefaultTimeScaleSet += DefaultTimeScaleSet;
        TimeManager.Instance.OnZeroTimeScaleSet += ZeroTimeScaleSet;
    }

    protected override void OnDisabled()
    {
        TimeManager.Instance.OnDefaultTimeScaleSet -= DefaultTimeScaleSet;
        TimeManager.Instance.OnZeroTimeScaleSet -= ZeroTimeScaleSet;
    }

    protected virtual void DefaultTimeScaleSet()
    {
        if (!WasZero)
            return;

        WasZero = false;
        SwitchActivity(true);
    }

    protected virtual void ZeroTimeScaleSet()
    {
        WasZero = true;
        SwitchActivity(false);
    }

    protected virtual void SwitchActivity(bool isActive) { }
}
