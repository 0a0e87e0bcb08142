/*
 * Forwards the cameras, spawn root and centre point of the current level in CommonLevelsManager,
 * reading them afresh at each access, so nothing here needs resetting when the level changes. It
 * also holds authored texts and device settings, and Initialize takes IsWeakDevice from the
 * latter.
 */
using Tumblerail.Game.Framework.Services.Cameras;
using Tumblerail.Game.Gameplay.Levels;

namespace Tumblerail.Game.Framework.Core;

/// <summary>Hands every part of the game the services of the level in play. Between levels they are null.</summary>
public class GameContainer : SingletonSceneObjectResource<GameContainer>
{
    [Authored]
    private MultiPlatformDeviceSpecificSettingsStorage _deviceSpecificSettings = new();

    [Authored]
    public TextsSettings TextsSettings { get; private set; } = new();

    [Authored]
    public bool ShouldChangeFixedDeltaTimeInTimeManager { get; private set; } = true;

    public DeviceSpecificSettingsStorage? DeviceSpecificSettings => _deviceSpecificSettings.Value;
    public bool IsWeakDevice { get; set; }

    public virtual Camera? MainCamera => CameraController?.CurrentCamera;
    public virtual Transform? DefaultSpawnObjectsRoot => Level?.SpawnObjectsRoot;
    public virtual Transform? PlayableGameCenterPoint => Level?.PlayableGameCenterPoint;
    public virtual CameraController? CameraController => Level?.CameraController;

    /// <summary>
    /// Unlike the level's services, this has a fallback: with no current level it gives the last
    /// level's record.
    /// </summary>
    public virtual CurrentLevelAnalyticsInfo CurrentLevelAnalyticsInfo =>
        Level is null
            ? StatisticsManager.Instance.LastLevelAnalyticsInfo
            : CommonLevelsManager.Instance.CurrentLevelAnalytics;

    /// <summary>
    /// HasInstance is asked first, so that a read without a levels manager gives null and never
    /// touches Instance.
    /// </summary>
    private static CommonLevel? Level =>
        CommonLevelsManager.HasInstance ? CommonLevelsManager.Instance.CurrentLevel : null;

    public override void Initialize()
    {
        base.Initialize();
        // With no entry for the current device, IsWeakDevice keeps its value.
        if (DeviceSpecificSettings?.CurrentDeviceSpecific is { } device)
            IsWeakDevice = device.ShouldConsiderWeak;
    }
}
