using GameLoading;

namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>The start-up step that creates the first level.</summary>
public sealed class LocalGameInitializeEntity : GameInitializeEntityBase
{
    protected override async Task Load()
    {
        TimeManager.Instance.SetDefaultImmediate();
        await CommonLevelsManager.Instance.CreateLevelAsync();

        // Made now, so that loading them never interrupts play.
        ScreensManager.Instance.GetScreen<WinScreen>();
        ScreensManager.Instance.GetScreen<LoseScreen>();
        ScreensManager.Instance.GetScreen<TutorialScreenBase>();
        await base.Load();
    }
}
