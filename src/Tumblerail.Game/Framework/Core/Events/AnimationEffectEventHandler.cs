/*
 * Spawns the effect listed under a clip event's key; with no match, Find gives a default
 * EventInfo, whose null Effect spawns nothing.
 */
namespace Tumblerail.Game.Framework.Core;

/// <summary>Turns clip events into effects.</summary>
public sealed class AnimationEffectEventHandler : AnimationEventHandler
{
    [Authored]
    private List<EventInfo> _eventInfos = [];

    protected override void EventHandled(string eventKey) =>
        _eventInfos.Find(info => info.Key == eventKey).Effect?.Spawn();

    [Authored]
    public record struct EventInfo(string Key, EffectSpawner? Effect);
}
