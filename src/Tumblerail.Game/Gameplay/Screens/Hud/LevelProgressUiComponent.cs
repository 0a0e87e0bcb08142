namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>The level's number, and a bar that fills as the player rides through it.</summary>
public sealed class LevelProgressUiComponent : Component, IScreenComponent
{
    [Authored]
    private Image _progressBar = null!;

    [Authored]
    private Text _currentLevelText = null!;

    [Authored]
    private Transform _root = null!;

    [Authored]
    private string _textFormat = "{0}";

    private LevelBase? _level;

    public void Show()
    {
        // The bar keeps its last fill until the level's first progress.
        Follow(LevelBase.Current);
        _currentLevelText.Value = string.Format(
            _textFormat,
            StatisticsManager.Instance.CompletedLevelsCount + 1
        );
        _root.SceneObject.SetActive(true);
    }

    public void Hide()
    {
        Follow(null);
        _root.SceneObject.SetActive(false);
    }

    /// <summary>Lets go of a level once it is taken down, so that a bar left on screen does not keep it alive.</summary>
    private void Follow(LevelBase? level)
    {
        _level?.OnPlayerProgressChanged -= SetProgress;
        _level?.OnLevelDisposed -= Unfollow;
        _level = level;
        _level?.OnPlayerProgressChanged += SetProgress;
        _level?.OnLevelDisposed += Unfollow;
    }

    private void Unfollow() => Follow(null);

    private void SetProgress(float progress) => _progressBar.FillAmount = progress;
}
