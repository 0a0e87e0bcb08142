using Tumblerail.Engine.Audio;
using Tumblerail.Engine.Device;

namespace Tumblerail.Engine;

/// <summary>What the host hands to a runtime: everything that could differ between two runs.</summary>
public sealed record RuntimeOptions
{
    public int Seed { get; init; }

    public ContentFolder Content { get; init; } = ContentFolder.Empty;

    /// <summary>What a sound device pulls from. Without one the game runs the same, silently.</summary>
    public SoftwareMixer? SoundOutput { get; init; }

    /// <summary>The player's folder. Without one, nothing is read from the disk or written to it.</summary>
    public string? SaveFolder { get; init; }

    public DeviceInfo Device { get; init; } = new();

    /// <summary>Shows a web page in the player's browser. It only ever gets http and https links.</summary>
    public Action<Uri>? LinkOpener { get; init; }

    /// <summary>The player's local date and time.</summary>
    public Func<DateTime> WallClock { get; init; } = () => DateTime.Now;

    /// <summary>Receives every log line. Work done off the main thread may call it from there.</summary>
    public Action<LogEntry>? LogSink { get; init; }
}
