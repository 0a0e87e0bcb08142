using Quendral.ResourcesFramework;
using Tumblerail.Game.Meta;

namespace Tumblerail.Game.Gameplay.Screens;

public sealed class GameScreenShowInfo : ScreenBaseShowInfo
{
    /// <summary>The weapon hint to show in place of the used skin's own.</summary>
    public string? TutorialType { get; init; }
}

/// <summary>The screen before and during play.</summary>
public sealed class GameScreen : ScreenBase
{
    [Authored]
    private LevelProgressUiComponent _levelProgressUiComponent = null!;

    [Authored]
    private SceneObjectsSwitcher? _weaponsShopSwitcher;

    /// <summary>The chain that the menu's chest button opens.</summary>
    [Authored]
    private List<ChestReward> _menuChests = [];

    private GameScreenShowInfo? _gameScreenShowInfo;

    public LevelProgressUiComponent LevelProgressUiComponent => _levelProgressUiComponent;

    /// <summary>Shown again without a record, it keeps the last one.</summary>
    public override void Initialize(ScreenBaseShowInfo? info)
    {
        _gameScreenShowInfo = info as GameScreenShowInfo ?? _gameScreenShowInfo;
        base.Initialize(_gameScreenShowInfo);
    }

    public override void Show()
    {
        base.Show();
        _weaponsShopSwitcher?.SwitchActivity(
            LevelBase.Current?.LevelGameMode != GameModes.Sword,
            isForce: false
        );
    }

    /// <summary>Its button is left out while nothing would open (<see cref="MenuRewardButtons"/>).</summary>
    public void ShowDailyReward() => DailyRewardManager.Instance.StartDailyReward(checkIsReceivedToday: true);

    /// <summary>Entering spends the keys, so without enough of them the room stays shut, and its button out.</summary>
    public void ShowChestRoom()
    {
        if (ChestRoomManager.Instance.CanShowScreen)
            ScreensManager.Instance.ShowPopup<ExampleChestRoomScreen>();
    }

    /// <summary>The popup is closed again when the chain is done.</summary>
    public void ShowChestPopup()
    {
        var screens = ScreensManager.Instance;
        screens.ShowPopup<ChestPopupCommon>(
            new ChestPopupShowInfo(_menuChests, () => screens.HidePopup<ChestPopupCommon>())
        );
    }

    /// <summary>A rampage clears the screen of the progress bar and the top bar.</summary>
    public void SetActiveMinigun(bool isActive)
    {
        var topBar = ScreensManager.Instance.GetUniversalScreen<ScreenBase>();
        if (isActive)
        {
            _levelProgressUiComponent.Hide();
            topBar?.Hide(null);
        }
        else
        {
            _levelProgressUiComponent.Show();
            topBar?.Show();
        }
    }
}
