/*
 * Drives a runtime frame by frame: Run waits on the pacer, handles the window's events, then
 * advances the game or, while it is paused, waits for it to resume. The runtime's Drawing event
 * leads to the window's Show. Closing the window or a signal sets _isOver, which ends the loop
 * through Quit, while a failure returns without it. Losing focus pauses the game and gaining it
 * resumes.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using Tumblerail.Engine.Device;
using static SDL.SDL3;

namespace Tumblerail.Desktop.Windowing;

/// <summary>
/// Runs a game in a window, in real time, until the window is closed, the process is told to end or the game
/// gives up.
/// </summary>
internal sealed unsafe class GameLoop : IDisposable
{
    private const int HighestFrameRate = 500;
    private const int PausedWaitMilliseconds = 100;

    private readonly GameWindow _window;
    private readonly InputFeed _input;
    private readonly PosixSignalRegistration[] _signals;
    private readonly FramePacer _pacer = new(
        now: () => (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency,
        sleep: seconds => SDL_DelayNS((ulong)(seconds * 1e9))
    );
    /// <summary>
    /// Volatile because signal handlers set it on another thread while the loop reads it.
    /// </summary>
    private volatile bool _isOver;

    public GameLoop(GameWindow window)
    {
        (_window, _input) = (window, new InputFeed(window));
        _signals = Array.ConvertAll(
            [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP],
            signal => PosixSignalRegistration.Create(signal, EndInGoodOrder)
        );
    }

    /// <param name="afterFrame">Called after each frame until it answers true.</param>
    public void Run(Runtime runtime, Func<bool>? afterFrame = null)
    {
        runtime.Drawing += _window.Show;
        // Time spent between making the loop and running it stays out of the first frame.
        _pacer.Skip();
        while (!_isOver)
        {
            var rate = HostDevice.Current.TargetFrameRate;
            // A target of zero or less means no set rate, which is held to 500 frames a second, or
            // 2 ms each.
            var seconds = _pacer.WaitForFrame(rate > 0 ? rate : HighestFrameRate);
            HandleEvents(runtime);
            if (runtime.IsPaused)
                WaitWhilePaused(runtime);
            else
                runtime.RunFrame(seconds);
            if (afterFrame?.Invoke() == true)
                afterFrame = null;
            if (runtime.Failure is not null)
                return;
        }
        runtime.Quit();
    }

    public void Dispose() => Array.ForEach(_signals, signal => signal.Dispose());

    /// <summary>Called on another thread. A second signal is let through, so that a hung game can still be ended.</summary>
    private void EndInGoodOrder(PosixSignalContext signal) => (signal.Cancel, _isOver) = (!_isOver, true);

    private void WaitWhilePaused(Runtime runtime)
    {
        // A picture that Show left waiting would otherwise stay unseen for the whole pause.
        _window.Present();
        // A signal brings no SDL event, so the wait ends every 100 ms to look at _isOver. The null
        // leaves the event queued for HandleEvents.
        while (runtime.IsPaused && !_isOver)
            if (SDL_WaitEventTimeout(null, PausedWaitMilliseconds))
                HandleEvents(runtime);
        _pacer.Skip();
    }

    private void HandleEvents(Runtime runtime)
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            // Feeding comes before the switch, so the loss of focus that pauses the game still
            // reaches the input and clears its fingers.
            if (!runtime.IsPaused)
                _input.Feed(happened);

            switch (happened.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    _isOver = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    runtime.SetPaused(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    runtime.SetPaused(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED when runtime.IsPaused:
                    _window.Show();
                    // Show may only leave the picture waiting, and no next frame comes during a
                    // pause to put it up.
                    _window.Present();
                    break;
            }
        }
        _input.FollowKeyboardNeed();
    }
}
