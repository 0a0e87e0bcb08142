using Tumblerail.Engine.Device;

namespace Tumblerail.Game.Framework.Core;

/// <summary>The quality that suits devices up to some size of memory.</summary>
[Authored]
public sealed class DeviceSpecificInfo
{
    public string QualityName = "";
    public bool ShouldConsiderWeak;
    public RenderPipeline? PipelineAsset;

    /// <summary>In megabytes; it applies to devices that have less.</summary>
    public float MaxSystemMemory;
}

/// <summary>Chooses a quality by the device's memory.</summary>
public sealed class DeviceSpecificSettingsStorage : ConfigurationAsset
{
    private DeviceSpecificInfo? currentDeviceSpecific;

    /// <summary>From the least memory to the most. An entry's position is its quality level.</summary>
    [Authored]
    public List<DeviceSpecificInfo> QualityInfos { get; private set; } = [];

    /// <summary>-1 until an entry has been chosen.</summary>
    public int QualityIndex { get; private set; } = -1;

    /// <summary>Chosen once. None when there are no entries.</summary>
    public DeviceSpecificInfo? CurrentDeviceSpecific => currentDeviceSpecific ??= CalculateQuality();

    public DeviceSpecificInfo? CalculateQuality()
    {
        var fitting = QualityInfos.FindIndex(info =>
            info.MaxSystemMemory > HostDevice.Current.MemoryMegabytes
        );
        QualityIndex = fitting >= 0 ? fitting : QualityInfos.Count - 1;
        return QualityInfos.ElementAtOrDefault(QualityIndex);
    }
}

/// <summary>A table of qualities for each platform.</summary>
public sealed class MultiPlatformDeviceSpecificSettingsStorage(
    DeviceSpecificSettingsStorage? android,
    DeviceSpecificSettingsStorage? ios
) : MultiPlatformInfo<DeviceSpecificSettingsStorage?>(android, ios)
{
    public MultiPlatformDeviceSpecificSettingsStorage()
        : this(null, null) { }
}
