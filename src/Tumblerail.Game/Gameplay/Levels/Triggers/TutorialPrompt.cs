namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>Shows a tutorial's hint, during which time all but stands still, until the player presses.</summary>
internal static class TutorialPrompt
{
    /// <param name="onPress">Not called once the game has gone over to the result.</param>
    public static void Open(TutorialType type, CommonInputReader reader, Player player, Action onPress)
    {
        var level = player.Level;
        if (level.IsOver)
            return;

        reader.Initialize();
        reader.OnPointerDownEvent += InputReaderOnPointerDownEvent;
        level.OnLevelDisposed += StopReading;

        // Blocking ends a drag that is going on, so that the closing press starts a fresh one.
        player.WeaponControllerBase.IsBlockWeapon = true;
        player.WeaponControllerBase.IsBlockWeapon = false;
        ScreensManager.Instance.ShowScreen<TutorialScreenBase>(new TutorialShowInfo { Type = type });

        void InputReaderOnPointerDownEvent(Vector2 position)
        {
            StopReading();
            if (GameStateManager.Instance.GameState != GameState.Finish)
                onPress();
        }

        void StopReading()
        {
            reader.OnPointerDownEvent -= InputReaderOnPointerDownEvent;
            level.OnLevelDisposed -= StopReading;
            reader.Dispose();
        }
    }

    public static void Close()
    {
        ScreensManager.Instance.ShowScreen<GameScreen>();
        TimeManager.Instance.SetDefaultImmediate();
    }
}
