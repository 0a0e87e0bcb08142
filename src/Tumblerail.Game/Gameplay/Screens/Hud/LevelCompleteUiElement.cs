namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>Names the level on a result screen.</summary>
[Authored]
public sealed class LevelCompleteUiElement : Component, IScreenComponent
{
    private Text _currentLevelText = null!;
    private string _levelText = "Level {0}";
    private string _bossLevelText = "Boss level {0}";

    /// <summary>For a level that has not been counted as completed.</summary>
    private bool _isNeedIncrement;

    public void Show() =>
        _currentLevelText.Value = string.Format(
            LevelBase.Current?.LevelType == LevelTypes.Boss ? _bossLevelText : _levelText,
            StatisticsManager.Instance.CompletedLevelsCount + (_isNeedIncrement ? 1 : 0)
        );
}
