namespace Tumblerail.Game.Framework.Core;

/// <summary>Receives the events placed in animation clips, unless it is locked.</summary>
public class AnimationEventHandler : Component, IClipEventReceiver
{
    public bool IsLocked { get; set; }

    public virtual void OnEvent(string eventKey)
    {
        if (!IsLocked)
            EventHandled(eventKey);
    }

    protected virtual void EventHandled(string eventKey) { }
}

/// <summary>Passes each clip event on to handlers on other objects. Each applies its own lock.</summary>
public sealed class AnimationGroupEventHandler : AnimationEventHandler
{
    [Authored]
    private AnimationEventHandler[] _handlers = [];

    protected override void EventHandled(string eventKey)
    {
        foreach (var handler in _handlers)
            handler.OnEvent(eventKey);
    }
}
