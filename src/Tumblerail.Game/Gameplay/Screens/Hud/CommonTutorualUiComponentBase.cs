namespace Tumblerail.Game.Gameplay.Screens;

[Authored]
public record struct LevelTutorialInfo(string Type, SceneObject Tutorial);

/// <summary>Shows, of several hints, those that have a given key.</summary>
public abstract class CommonTutorualUiComponentBase : Component, IScreenComponent
{
    [Authored]
    private List<LevelTutorialInfo> _levelTutorialInfos = [];

    public virtual void Initialize(ScreenBaseShowInfo? info) { }

    public virtual void Show() { }

    public virtual void Hide() { }

    public void ApplyTutorial(string? type)
    {
        foreach (var info in _levelTutorialInfos)
            info.Tutorial.SetActive(info.Type == type);
    }
}

/// <summary>Shows the hint that the level asks for.</summary>
public sealed class CommonLevelTutorualUiComponent : CommonTutorualUiComponentBase
{
    public override void Show() => ApplyTutorial(LevelBase.Current?.TutorialType);
}
