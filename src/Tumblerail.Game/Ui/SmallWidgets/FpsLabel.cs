/*
 * Counts frames and sums real time until half a second has gathered, then writes their ratio and
 * starts over: 30 frames in 0.5 seconds show as 60 FPS.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Shows the frames a second, averaged over half a second.</summary>
public sealed class FpsLabel : Component
{
    private const float SecondsAveraged = 0.5f;

    [Authored]
    private Text _text = null!;

    private float _seconds;
    private int _frames;

    protected override void Update()
    {
        _frames++;
        _seconds += Clock.Current.RealDelta;
        if (_seconds < SecondsAveraged)
            return;

        _text.Value = $"{_frames / _seconds:0} FPS";
        (_frames, _seconds) = (0, 0);
    }
}
