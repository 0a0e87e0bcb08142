using Quendral.ResourcesFramework.Demo;
using Tumblerail.Engine.Device;

namespace Marketing;

/// <summary>Fills the debug menu with the entries that any game has.</summary>
public class MarketingBuilder : Component
{
    public event Action? OnDebugLevelSelected;

    /// <summary>Raised once the level has been asked for, which is usually before it exists.</summary>
    public event Action? OnDebugLevelCreated;

    private static CommonLocationsSettings Locations => CommonLevelsManager.Instance.CurrentLocationsSettings;

    protected override void OnStart()
    {
        var menu = MarketingManager.Instance;
        var screens = ScreensManager.Instance;
        var ads = AdvertisementManager.Instance;
        menu.AddElement(
            new ToggleElement("Menu button visibility", menu.MarketingMenuElement.SwitchVisibility, true)
        );
        menu.AddElement(new ToggleElement("Ui visibility", isOn => screens.IsUiActive = isOn, true));
        menu.AddElement(new FloatFieldElement("Add money", MainMoneyHandler.Instance.AddResource));
        menu.AddElement(new IntFieldElement("Max fps", LimitFrameRate));
        menu.AddElement(
            new ToggleElement("FPS counter", isOn => screens.IsFpsCounterAvailable = isOn, false)
        );
        menu.AddElement(
            new ToggleElement(
                "Ads disabling (FALSE = ENABLED)",
                isOn => ads.IsAdsDisabled = isOn,
                ads.IsAdsDisabled
            )
        );
        DelayManager.Instance.ExecuteInOneFrame(AddLevelChoice);
    }

    protected virtual Task CreateDebugLevel(CommonCreateLevelInfo createLevelInfo) =>
        CommonLevelsManager.Instance.CreateLevel(createLevelInfo);

    private static void LimitFrameRate(int framesPerSecond)
    {
        HostDevice.Current.TargetFrameRate = framesPerSecond;
        HostDevice.Current.VSyncCount = 0;
    }

    private void AddLevelChoice()
    {
        if (!CommonLevelsManager.HasInstance)
            return;

        var names = Locations
            .AllLocations.SelectMany(location => location.LevelInfos)
            .Select(level => level.Name);
        MarketingManager.Instance.AddElement(new EnumElement("Choose level", ChooseLevel, [.. names]));
    }

    private void ChooseLevel(string name)
    {
        OnDebugLevelSelected?.Invoke();
        // Only the regular locations are searched: a tutorial level's name finds nothing, and the levels
        // manager then makes the level of the saved progress.
        var level = Locations.LevelInfoByName(name, out var location);
        // Read before the level in play is taken down, which would otherwise leave an empty world behind.
        if (level is not null && level.Load() is null)
        {
            Log.Error(
                $"The level '{name}' is passed over, since it cannot be read; the level in play goes on"
            );
            return;
        }
        CreateDebugLevel(new CommonCreateLevelInfo { LocationInfo = location, LevelInfo = level }).Forget();
        OnDebugLevelCreated?.Invoke();
    }
}
