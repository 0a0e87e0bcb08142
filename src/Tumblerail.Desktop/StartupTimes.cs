using System.Diagnostics;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Screens;
using Tumblerail.Game.Ui;

namespace Tumblerail.Desktop;

/// <summary>Notes in the log how long after the process started its first frame was shown and its first level could be played.</summary>
internal sealed class StartupTimes
{
    public const string FirstFrame = "First frame shown";
    public const string Playable = "Ready to play";

    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    private bool _isFrameShown;

    /// <summary>Called after each frame until it answers true, once both are noted.</summary>
    public bool AfterFrame()
    {
        if (!_isFrameShown)
        {
            _isFrameShown = true;
            Note(FirstFrame);
        }

        var isPlayable =
            LevelBase.Current is { CurrentState: CommonLevelState.Initialized }
            && ScreensManager.Instance.GetCurrentScreen<GameScreen>() is { IsHiding: false };
        if (isPlayable)
            Note(Playable);
        return isPlayable;
    }

    private void Note(string what) =>
        Log.Info(
            $"{what} {(DateTime.Now - _processStart).TotalMilliseconds:F0} ms after the program started"
        );
}
