namespace Tumblerail.Game.Framework.Core;

/// <summary>Sounds the footfalls that its clips mark with a Step event, from the body, fading with distance.</summary>
public sealed class StepSounds : AnimationEventHandler
{
    private const string StepEvent = "Step";

    /// <summary>Each step cuts off the one before, so that a walker never has more than one.</summary>
    [Authored]
    private Sound3dSfxSource _source = null!;

    /// <summary>Shared with every walker of the same key, so that a crowd patters instead of droning.</summary>
    [Authored]
    private MulticallInfo _locker;

    protected override void EventHandled(string eventKey)
    {
        if (eventKey == StepEvent && _locker.TryPlay())
            _source.Play();
    }
}
