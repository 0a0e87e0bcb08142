namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>Answers the framework's questions from the level in play.</summary>
public sealed class LocalGameContainer : GameContainer
{
    public override Transform? PlayableGameCenterPoint => LevelBase.Current?.Player.Transform;
    public override CurrentLevelAnalyticsInfo CurrentLevelAnalyticsInfo =>
        CommonLevelsManager.Instance.CurrentLevelAnalytics;
}
