/*
 * Sends on EventsManager the bus key paired with a clip event's key; an unlisted key finds a
 * default EventInfo, whose null EventKey sends nothing.
 */
namespace Tumblerail.Game.Framework.Core;

/// <summary>Turns clip events into keys on the bus.</summary>
public sealed class AnimationKeysEventHandler : AnimationEventHandler
{
    [Authored]
    private List<EventInfo> _infos = [];

    protected override void EventHandled(string eventKey)
    {
        if (_infos.Find(info => info.Key == eventKey).EventKey is { } busKey)
            EventsManager.Instance.Send(busKey);
    }

    [Authored]
    public record struct EventInfo(string Key, string? EventKey);
}
