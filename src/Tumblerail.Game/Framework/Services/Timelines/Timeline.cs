namespace Tumblerail.Game.Framework.Services;

/// <summary>Sounds and clip events at set moments, for a <see cref="TimelinePlayer"/>.</summary>
public sealed class Timeline : ConfigurationAsset
{
    [Authored]
    public List<TimelineTrack> Tracks { get; init; } = [];
}

/// <summary>Something that happens <see cref="At"/> so many game seconds into a timeline.</summary>
[Authored]
public abstract class TimelineTrack
{
    public float At { get; init; }

    /// <summary>A player heeds a change only once it has rebuilt its graph.</summary>
    public bool IsMuted { get; set; }
}

/// <summary>A sound. It bypasses the channels, so only <see cref="TimelineUtils"/> makes it follow their switches.</summary>
[Authored]
public sealed class AudioTrack : TimelineTrack
{
    public AudioSystemUnit Sound { get; init; } = null!;
}

/// <summary>A clip event for the handler on the player's object.</summary>
[Authored]
public sealed class EventTrack : TimelineTrack
{
    public string Key { get; init; } = "";
}
