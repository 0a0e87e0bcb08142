namespace Tumblerail.Engine.Physics.Solver;

/// <summary>How a transform moved within its parent in the last step, so that it can be shown part of the way.</summary>
internal sealed class StepMotion(Transform transform)
{
    private (Vector3 Position, Quaternion Rotation) _start;
    private (Vector3 Position, Quaternion Rotation) _true;
    private (Vector3 Position, Quaternion Rotation) _shown;
    private Transform? _parent;
    private Vector3 _shiftBack;
    private Quaternion _turnBack;
    private bool _hasBegun;
    private bool _hasMoved;

    private (Vector3 Position, Quaternion Rotation) Pose =>
        (transform.LocalPosition, transform.LocalRotation);

    public void Clear() => _hasBegun = _hasMoved = false;

    public void Begin() => (_start, _parent, _hasBegun) = (Pose, transform.Parent, true);

    public void End()
    {
        _hasMoved = _hasBegun && _start != Pose;
        _shiftBack = _start.Position - transform.LocalPosition;
        _turnBack = _start.Rotation * Quaternion.Conjugate(transform.LocalRotation);
    }

    /// <summary>Takes back a share of the last step, on top of whatever the game did since. False when there is none.</summary>
    public bool Show(float lag)
    {
        if (!_hasMoved || transform.Parent != _parent)
            return false;

        _true = Pose;
        transform.SetLocalPose(
            _true.Position + _shiftBack * lag,
            Quaternion.Lerp(Quaternion.Identity, _turnBack, lag) * _true.Rotation
        );
        _shown = Pose;
        return true;
    }

    /// <summary>What the game set while the pose was shown stays.</summary>
    public void Restore()
    {
        if (transform.Parent == _parent)
            transform.SetLocalPose(
                transform.LocalPosition == _shown.Position ? _true.Position : transform.LocalPosition,
                transform.LocalRotation == _shown.Rotation ? _true.Rotation : transform.LocalRotation
            );
    }
}
