namespace Tumblerail.Game.Framework.Core;

/// <summary>Has the window draw at a quality chosen for the device.</summary>
public static class QualityUtility
{
    public static void ApplyQuality(DeviceSpecificSettingsStorage storage)
    {
        if (storage.CurrentDeviceSpecific is { } info)
            ApplyQuality(info, storage.QualityIndex);
    }

    public static void ApplyQuality(DeviceSpecificInfo info, int index)
    {
        Stage.Current.QualityLevel = index;
        if (info.PipelineAsset is { } pipeline)
            Stage.Current.Pipeline = pipeline;
    }
}
