namespace Tumblerail.Game.Framework.Core;

/// <summary>Owns the time scale, and keeps the physics step in proportion so that slow motion stays smooth.</summary>
public sealed class TimeManager : Singleton<TimeManager>
{
    public const float DefaultTimeScale = 1;
    public const float ZeroTimeScale = 0;

    // The step and the longest frame must stay positive, also when time stands still.
    private const float SmallestStepScale = 1e-4f;

    private readonly float _defaultFixedDeltaTime = Clock.Current.PhysicsStep;
    private readonly float _defaultMaxFrameTime = Clock.Current.MaxFrameTime;
    private readonly bool _shouldChangeFixedDelta =
        GameContainer.Instance?.ShouldChangeFixedDeltaTimeInTimeManager ?? true;
    private Tween? _currentTweener;

    /// <summary>Raised before the scale is set to 0 at once. A smooth change raises nothing.</summary>
    public event Action? OnZeroTimeScaleSet;

    /// <summary>Raised before the scale is set to 1 at once, also when it is 1 already.</summary>
    public event Action? OnDefaultTimeScaleSet;

    public float CurrentValue => Clock.Current.TimeScale;

    public void SetTimeScale(float newValue)
    {
        if (Scalar.AboutEqual(newValue, DefaultTimeScale))
            OnDefaultTimeScaleSet?.Invoke();
        else if (Scalar.AboutEqual(newValue, ZeroTimeScale))
            OnZeroTimeScaleSet?.Invoke();

        StopAll();
        Apply(newValue);
    }

    public void SetTimeScaleImmediate(float timeScale) => SetTimeScale(timeScale);

    public void SetDefaultImmediate() => SetTimeScale(DefaultTimeScale);

    public void SetZeroImmediate() => SetTimeScale(ZeroTimeScale);

    public void SetTimeScale(TimeChangeInfo changeInfo, Action? callback = null)
    {
        StopAll();
        _currentTweener = Tween
            .To(() => CurrentValue, Apply, changeInfo.TimeScale, changeInfo.SwitchDuration)
            .InRealTime()
            .OnComplete(callback);
    }

    public void SetDefault(float switchDuration, Action? callback = null) =>
        SetTimeScale(new TimeChangeInfo(DefaultTimeScale, switchDuration), callback);

    /// <summary>Jumps a running smooth change to its end and calls it back.</summary>
    public void StopAll()
    {
        _currentTweener?.Kill(complete: true);
        // Its callback may have begun another, which would be left running with no one to stop it.
        _currentTweener?.Kill();
        _currentTweener = null;
    }

    private void Apply(float scale)
    {
        var clock = Clock.Current;
        if (_shouldChangeFixedDelta)
        {
            var stepScale = MathF.Max(scale, SmallestStepScale);
            clock.PhysicsStep = _defaultFixedDeltaTime * stepScale;
            clock.MaxFrameTime = _defaultMaxFrameTime * stepScale;
        }
        clock.TimeScale = scale;
    }
}
