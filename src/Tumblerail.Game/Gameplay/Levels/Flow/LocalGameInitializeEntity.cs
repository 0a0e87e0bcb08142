using GameLoading;

namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>The start-up step that creates the first level.</summary>
public sealed class LocalGameInitializeEntity : GameInitializeEntityBase
{
    protected override async Task Load()
    {
        TimeManager.Instance.SetDefaultImmediate();
        try
        {
            await CommonLevelsManager.Instance.CreateLevelAsync();
        }
        catch (Exception exception)
        {
            // Without a first level there is nothing to play, and nothing else to show.
            Runtime.Current.GiveUp(exception.Message);
            throw;
        }

        // Made now, so that loading them never interrupts play.
        ScreensManager.Instance.GetScreen<WinScreen>();
        ScreensManager.Instance.GetScreen<LoseScreen>();
        ScreensManager.Instance.GetScreen<TutorialScreenBase>();
        await base.Load();
    }
}
