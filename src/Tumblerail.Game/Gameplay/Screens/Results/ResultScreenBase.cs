namespace Tumblerail.Game.Gameplay.Screens;

public class ResultScreenShowInfo : ScreenBaseShowInfo
{
    public float RewardAmount { get; init; }
    public int KilledEnemiesCount { get; init; }
    public int KilledBossesCount { get; init; }
}

/// <summary>A screen that ends a level. However it is left, it is left once, and the next level follows.</summary>
public class ResultScreenBase : ScreenBase
{
    /// <summary>In game seconds.</summary>
    [Authored]
    private float _delayHide = 1;

    private bool _isFinishStarted;

    public override void Show()
    {
        base.Show();
        _isFinishStarted = false;
    }

    public void NextButtonClicked()
    {
        if (_isFinishStarted)
            return;
        _isFinishStarted = true;
        Finish();
    }

    protected virtual void Finish()
    {
        ScreensManager.Instance.BlockUi();
        this.After(_delayHide, FinishScreen);
    }

    protected virtual void FinishScreen() =>
        CommonLevelsManager
            .SpecificInstance<LevelsManager>()
            ?.FinishLevelCompletely(SnakeCaseScreenName, CreateNextLevelCallback);

    protected virtual void CreateNextLevelCallback() { }
}
