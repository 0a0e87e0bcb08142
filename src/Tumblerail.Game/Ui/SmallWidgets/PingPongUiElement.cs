/*
 * A tween feeds Place with eased progress from 0 to 1, and its completion calls StartMoving again,
 * which makes the loop. StopMoving kills the running tween, and StartMoving does so first to keep
 * two from driving the marker.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Runs a marker across a widget again and again. A curve that falls back to 0 makes it return.</summary>
public sealed class PingPongUiElement : Component
{
    [Authored]
    private Widget _target = null!;

    [Authored]
    private Widget _rootRect = null!;

    /// <summary>The marker's own length along the axis.</summary>
    [Authored]
    private float _sizeOffset;

    [Authored]
    private float _duration = 1;

    [Authored]
    private Curve _curve = Curve.Linear;

    [Authored]
    private VectorAxis _axis;

    private Tween? _tween;

    /// <summary>
    /// Reverses Place by reading the marker's actual position. X wins if both axes are set, and
    /// with neither the result is 1.
    /// </summary>
    public float Progress =>
        _axis.HasFlag(VectorAxis.X) ? ProgressAlong(0)
        : _axis.HasFlag(VectorAxis.Y) ? ProgressAlong(1)
        : 1;

    public void StartMoving()
    {
        StopMoving();
        Place(0);
        _tween = Tween.Between(0, 1, _duration, Place).Eased(_curve).Targeting(this).OnComplete(StartMoving);
    }

    public void StopMoving() => _tween?.Kill();

    private float ProgressAlong(int axis) =>
        (_target.AnchoredPosition[axis] - _sizeOffset / 2) / (_rootRect.SizeDelta[axis] - _sizeOffset);

    private void Place(float progress)
    {
        // Half the marker's length is kept free at both ends: with a root of 300 and an offset of
        // 20, progress 0, 0.5 and 1 give 10, 150 and 290.
        var point =
            new Vector2(_sizeOffset / 2) + (_rootRect.SizeDelta - new Vector2(_sizeOffset)) * progress;
        var current = _target.AnchoredPosition;
        _target.AnchoredPosition = new(
            _axis.HasFlag(VectorAxis.X) ? point.X : current.X,
            _axis.HasFlag(VectorAxis.Y) ? point.Y : current.Y
        );
    }
}
