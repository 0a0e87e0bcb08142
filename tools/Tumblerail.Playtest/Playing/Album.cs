/*
 * Takes a thumbnail of the game window after a session step whenever the next one is due, and
 * gathers them into numbered sheets. The constructor subscribes to the session's steps, and
 * Photograph saves a sheet each time one is full. Dispose must be called at the end: it
 * unsubscribes and saves the last, partly filled sheet.
 */
using SkiaSharp;
using Tumblerail.Desktop.Windowing;

namespace Tumblerail.Playtest.Playing;

/// <summary>Photographs a session at an even pace and saves the pictures a sheet at a time.</summary>
internal sealed class Album : IDisposable
{
    private const int Columns = 6;
    private const int PicturesASheet = 18;
    private static readonly SKImageInfo Thumbnail = new(324, 576);

    private readonly Session _session;
    private readonly GameWindow _window;
    private readonly string _path;
    private readonly double _every;
    private readonly List<SKBitmap> _pictures = [];
    private double _next;
    private int _sheets;

    /// <param name="path">Each sheet's number and ".png" are added to it.</param>
    public Album(Session session, GameWindow window, string path, double everySeconds)
    {
        (_session, _window, _path, _every, _next) = (session, window, path, everySeconds, session.Seconds);
        session.Stepped += Photograph;
    }

    public void Dispose()
    {
        _session.Stepped -= Photograph;
        SaveSheet();
    }

    private void Photograph()
    {
        if (_session.Seconds < _next)
            return;

        // Counted from the due time and not from now, so a late step does not shift the later
        // pictures.
        _next += _every;
        using var picture = _window.Capture();
        _pictures.Add(picture.Resize(Thumbnail, new SKSamplingOptions(SKCubicResampler.Mitchell)));
        if (_pictures.Count == PicturesASheet)
            SaveSheet();
    }

    private void SaveSheet()
    {
        // Nothing is written for an empty sheet, so the numbers run 1, 2, 3 without gaps.
        if (_pictures.Count > 0)
            Screenshots.SaveSheet(_pictures, Columns, $"{_path}-{++_sheets}.png");
        _pictures.Clear();
    }
}
