namespace Tumblerail.Game.Framework.Core;

/// <summary>Sets the time scale once from content, for trying things out in slow motion.</summary>
public sealed class TimeScaleUtility : Component
{
    [Authored]
    private float _timeScale;

    [Authored]
    private bool _applyTimeScale;

    protected override void Update()
    {
        if (!_applyTimeScale)
            return;

        _applyTimeScale = false;
        TimeManager.Instance.SetTimeScale(_timeScale);
    }
}

/// <summary>Records a frame rate beside an object. Nothing acts on it.</summary>
public sealed class FrameRateUtility : Component
{
    [Authored]
    private int _frameRate;
}
