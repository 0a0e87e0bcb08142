/*
 * Plays the sound of the first entry whose key equals the clip event's; an unmatched key finds a
 * default entry without a sound and stays silent.
 */
namespace Tumblerail.Game.Framework.Core;

/// <summary>Turns clip events into sounds.</summary>
public sealed class AnimationSoundsEventHandler : AnimationEventHandler
{
    [Authored]
    private List<EventInfo> _eventInfos = [];

    protected override void EventHandled(string eventKey)
    {
        if (_eventInfos.Find(info => info.Key == eventKey).Sound is { } sound)
            SfxAudioSystem.Instance.Play(sound);
    }

    [Authored]
    public record struct EventInfo(string Key, AudioSystemUnit? Sound);
}
