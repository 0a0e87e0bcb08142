/*
 * Describes a stretch of rail as a Bezier curve together with the camera effects of a jump.
 * PlayerMovement drives it: Refresh takes the snapshot that the ride reads, StartMove begins the
 * stretch, and FinishSpline or StopSpline ends it. For a jump, StartMove saves the camera size and
 * changes it, StopSpline puts it back, and FinishSpline adds the landing's shake and follow point
 * offset.
 */
namespace Tumblerail.Game.Gameplay.Characters;

public enum MoveType
{
    Default,

    /// <summary>Lies flat at the height of its first point.</summary>
    Directional,
    Jump,
}

/// <summary>One curved stretch of the rails.</summary>
public sealed class Spline : Component, IFullInititable
{
    /// <summary>Metres a physics step.</summary>
    [Authored]
    private float _moveSpeed = 0.13f;

    [Authored]
    private BezierData _bezierData;

    [Authored]
    private MoveType _moveType;

    [Authored]
    private Transform? _lookPoint;

    [Authored]
    private bool _lookAtLookPoint;

    [Authored]
    private float _entryWaitDuration;

    [Authored]
    private float _exitWaitDuration;

    [Authored]
    private float _moveDelay;

    [Authored]
    private TweenInfo _offsetTween;

    [Authored]
    private TweenInfo _cameraSizeInfo;

    [Authored]
    private CameraShakeInfo _cameraShakeInfo;

    /// <summary>
    /// The camera size from before the jump; -1 means that none is saved and there is nothing to
    /// restore.
    /// </summary>
    private float _prevCameraSize = -1;
    private BezierDataInfo _currentDataInfo;

    /// <summary>Where the points were at the last refresh. The ride follows this, not the live points.</summary>
    public BezierDataInfo BezierDataInfo => _currentDataInfo;
    public MoveType MoveType => _moveType;
    public float EntryWaitDuration => _entryWaitDuration;
    public float ExitWaitDuration => _exitWaitDuration;
    public float MoveDelay => _moveDelay;
    public float MoveSpeed => _moveSpeed;
    /// <summary>
    /// Null when the flag is off, even with a point authored; PlayerMovement then keeps the look
    /// point of an earlier spline.
    /// </summary>
    public Transform? LookPoint => _lookAtLookPoint ? _lookPoint : null;

    private static LevelBase Level => LevelBase.Current!;

    public void Initialize() => Refresh();

    public void Dispose() { }

    public void Refresh()
    {
        // The heights are levelled before the snapshot below, or the ride would still follow the
        // old ones. The first point at height 2 puts points two and three at 2.
        if (_moveType == MoveType.Directional)
        {
            _bezierData.Point2.SetYPosition(_bezierData.Point1.Position.Y);
            _bezierData.Point3.SetYPosition(_bezierData.Point1.Position.Y);
        }
        _currentDataInfo = _bezierData.Info;
    }

    /// <summary>Starts the curve where the character is, so that the ride goes on without a jolt.</summary>
    public void Refresh(CharacterBase character)
    {
        // This moves the live first point for good, so later snapshots and the search for the
        // nearest spline start from the new place.
        _bezierData.Point1.Position = character.CharacterMovementBase.Position;
        Refresh();
    }

    public void StartMove()
    {
        if (_moveType != MoveType.Jump)
            return;

        _prevCameraSize = Level.CameraController.CameraSize;
        Level.CameraController.SwitchSize(_cameraSizeInfo);
    }

    public void StopSpline()
    {
        // The saved size doubles as a flag: a second call, or a call before StartMove, does
        // nothing.
        if (_moveType != MoveType.Jump || _prevCameraSize <= 0)
            return;

        Level.Player.SwitchSpeedlinesActivity(false);
        // Reuses the jump's tween settings with the saved size as goal: a camera at 5 that went to
        // 7 returns to 5.
        Level.CameraController.SwitchSize(_cameraSizeInfo with { Value = _prevCameraSize });
        _prevCameraSize = -1;
    }

    public void FinishSpline()
    {
        // The size is restored first. A ride that is merely switched off calls StopSpline directly
        // and so gets no shake or offset.
        StopSpline();
        if (_moveType != MoveType.Jump)
            return;

        Level.CameraController.Shake(_cameraShakeInfo);
        Level.Player.FollowPointMoveY(_offsetTween);
    }
}
