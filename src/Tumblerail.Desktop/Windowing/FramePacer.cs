namespace Tumblerail.Desktop.Windowing;

/// <summary>Keeps frames to a steady rate by sleeping, and measures them. Times are in seconds.</summary>
internal sealed class FramePacer(Func<double> now, Action<double> sleep)
{
    private double _lastFrame = now();
    private double _due = now();

    /// <summary>Waits until the next frame is due and answers the time since the last.</summary>
    public double WaitForFrame(int framesPerSecond)
    {
        // Sleeping too long is made up for in the next frame, but a slow frame is not chased.
        _due = Math.Max(_due + 1.0 / framesPerSecond, now());
        if (_due - now() is > 0 and var early)
            sleep(early);

        var previous = _lastFrame;
        _lastFrame = now();
        return _lastFrame - previous;
    }

    /// <summary>Leaves the time that has passed since the last frame out of the next.</summary>
    public void Skip() => _lastFrame = _due = now();
}
