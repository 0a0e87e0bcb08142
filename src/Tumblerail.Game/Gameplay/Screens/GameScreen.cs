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
