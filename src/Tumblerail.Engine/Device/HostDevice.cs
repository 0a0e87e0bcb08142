using Tumblerail.Engine.Saving;

namespace Tumblerail.Engine.Device;

public enum NetworkReachability
{
    NotReachable,
    ViaCarrierDataNetwork,
    ViaLocalAreaNetwork,
}

/// <summary>The machine that the game runs on, and the pace that the game asks of it.</summary>
public sealed class HostDevice(DeviceInfo info)
{
    private const string IdentifierKey = "device_identifier";

    public static HostDevice Current => Runtime.Current.Device;

    public SystemLanguage Language => info.Language;
    public float MemoryMegabytes => info.MemoryMegabytes;
    public DevicePlatform Platform => info.Platform;
    public string SystemDescription => info.SystemDescription;

    /// <inheritdoc cref="DeviceInfo.SafeArea"/>
    public Rect SafeArea => info.SafeArea;

    /// <summary>Frames a second that the host paces to; 0 or less for as many as it can.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Screen refreshes to wait for each frame; 0 for none.</summary>
    public int VSyncCount { get; set; }

    /// <summary>Nothing probes the network: it counts as there unless the host says otherwise.</summary>
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ViaLocalAreaNetwork;

    /// <summary>A random name kept in the player's folder. It tells nothing about the machine.</summary>
    public string Identifier
    {
        get
        {
            var identifier = SaveStore.Preferences.Load(IdentifierKey, Guid.NewGuid().ToString("N"));
            SaveStore.Preferences.Save(IdentifierKey, identifier);
            return identifier;
        }
    }
}
