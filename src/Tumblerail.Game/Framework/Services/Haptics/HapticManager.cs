using Tumblerail.Engine.Saving;
using Tumblerail.Engine.Services;

namespace Tumblerail.Game.Framework.Services;

/// <summary>The kinds of vibration.</summary>
public enum ImpactFeedback
{
    Light,
    Medium,
    Heavy,
    Selection,
    Success,
    Warning,
    Failure,
    None,
}

/// <summary>An impact that repeats every <paramref name="Delay"/> game seconds.</summary>
[Authored]
public record struct LoopImpactInfo(ImpactFeedback ImpactFeedback, float Delay);

/// <summary>Plays short vibrations and loops of them, behind a switch that the player can turn off.</summary>
public sealed class HapticManager : Singleton<HapticManager>
{
    private const string EnabledKey = "is_taptic_enabled";

    private readonly HapticInvokerBase currentInvoker = new AndroidHapticInvoker();
    private readonly Dictionary<ImpactFeedback, Routine> _loopImpacts = [];
    private bool _isHapticEnabled;

    public HapticManager() => _isHapticEnabled = IsHapticEnabled;

    /// <summary>The saved switch. The running game follows it only through <see cref="SwitchHapticAvailability"/>.</summary>
    public bool IsHapticEnabled
    {
        get => SaveStore.Default.Load(EnabledKey, true);
        set => SaveStore.Default.Save(EnabledKey, value);
    }

    public bool CanPlayHaptic => _isHapticEnabled && currentInvoker.IsSupported;

    public void Impact(ImpactFeedback feedback)
    {
        if (CanPlayHaptic)
            currentInvoker.Impact(feedback);
    }

    /// <summary>Takes the place of a running loop of the same kind.</summary>
    public void StartImpactLoop(LoopImpactInfo info)
    {
        StopImpactLoop(info);
        _loopImpacts[info.ImpactFeedback] = DelayManager.Instance.ExecuteRoutine(Loop(info));
    }

    public void StopImpactLoop(LoopImpactInfo info)
    {
        if (_loopImpacts.Remove(info.ImpactFeedback, out var loop))
            loop.Stop();
    }

    public void SwitchHapticAvailability() => IsHapticEnabled = _isHapticEnabled = !_isHapticEnabled;

    /// <summary>One ordinary buzz, whatever the switch says.</summary>
    public void Vibrate() => OutsideServices.Current.Vibrator.Vibrate(Vibration.Plain);

    private IEnumerator<Wait> Loop(LoopImpactInfo info)
    {
        while (true)
        {
            Impact(info.ImpactFeedback);
            yield return Wait.Seconds(info.Delay);
        }
    }
}
