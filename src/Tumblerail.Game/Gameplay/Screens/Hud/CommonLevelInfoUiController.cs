namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>Switches parts of a screen by the kind of level in play.</summary>
public sealed class CommonLevelInfoUiController : Component, IScreenComponent
{
    [Authored]
    private List<LevelInfoUiInfoBase> _infos = [];

    public void Show() => _infos.ForEach(info => info.Refresh());
}

/// <summary>One question about the level, and the element that shows the answer.</summary>
[Authored]
public abstract class LevelInfoUiInfoBase
{
    public bool IsInvert { get; init; }
    public SwitchableUiElementBase SwitchableUiElement { get; init; } = null!;

    public abstract void Refresh();

    protected void Apply(bool result) => SwitchableUiElement.SwitchActivity(result ^ IsInvert);
}

[Authored]
public sealed class LevelGameModeUiInfo : LevelInfoUiInfoBase
{
    public string GameMode { get; init; } = "";

    public override void Refresh() => Apply(LevelBase.Current?.LevelGameMode == GameMode);
}

[Authored]
public sealed class LevelTypeUiInfo : LevelInfoUiInfoBase
{
    public string LevelType { get; init; } = "";

    public override void Refresh() => Apply(LevelBase.Current?.LevelType == LevelType);
}
