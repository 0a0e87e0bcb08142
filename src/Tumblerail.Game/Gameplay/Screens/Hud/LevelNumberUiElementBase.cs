namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>A label with a level's number.</summary>
public abstract class LevelNumberUiElementBase : Component, IScreenComponent
{
    [Authored]
    private TextUniversal _levelText = null!;

    [Authored]
    private int _offset = 1;

    [Authored]
    private bool _shouldUseCustomFormat;

    [Authored]
    private string _customFormat = "{0}";

    public abstract int Index { get; }

    public void Show() =>
        _levelText.Text = string.Format(
            _shouldUseCustomFormat ? _customFormat : GameContainer.Instance.TextsSettings.LevelFormat,
            Index + _offset
        );
}

/// <summary>The number of the level that the player has reached.</summary>
public sealed class CompletedLevelsNumberUiElement : LevelNumberUiElementBase
{
    public override int Index => StatisticsManager.Instance.CompletedLevelsCount;
}

/// <summary>The number of the level in play, which differs in a replay.</summary>
public sealed class LevelIndexUiElement : LevelNumberUiElementBase
{
    public override int Index => LevelBase.Current?.LevelIndex ?? 0;
}
