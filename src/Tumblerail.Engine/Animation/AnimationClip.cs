using Tumblerail.Engine.Animation.Clips;

namespace Tumblerail.Engine.Animation;

/// <summary>A short motion: keyed tracks for the objects under an animator, and events along the way.</summary>
public sealed class AnimationClip : Asset
{
    /// <summary>In seconds.</summary>
    [Authored]
    public float Length { get; set; } = 1;

    [Authored]
    public bool Loop { get; set; }

    /// <summary>"Object.property" to its keys, such as "0.6 | 1.1 @0.2 | 1".</summary>
    [Authored]
    public Dictionary<string, string> Tracks { get; set; } = [];

    /// <summary>Written like keys: "Step @0.2 | ChestOpened() @1".</summary>
    [Authored]
    public string Events { get; set; } = "";

    internal Track[] ParsedTracks =>
        field ??= [.. Tracks.Select(each => new Track(each.Key, each.Value, this))];

    internal KeyText[] ParsedEvents => field ??= KeyText.Split(Events, Length, Loop);

    /// <exception cref="FormatException">A track or an event cannot be read.</exception>
    public override void Validate()
    {
        if (!(Length > 0))
            throw new FormatException("A clip's length must be positive.");
        _ = (ParsedTracks, ParsedEvents);
    }
}

/// <summary>A component that is told the clip events of the animator on its object.</summary>
public interface IClipEventReceiver
{
    void OnEvent(string eventKey);
}
