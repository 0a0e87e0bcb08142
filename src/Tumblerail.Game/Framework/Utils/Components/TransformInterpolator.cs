namespace Tumblerail.Game.Framework.Utils;

/// <summary>For a while lets a skeleton trail the pose that animation gives it, which hides a sudden change of pose.</summary>
public sealed class TransformInterpolator : Component
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Quaternion> _rotations = [];

    [Authored]
    private float _defaultInterpolateTime = 1;

    [Authored]
    private bool _shouldInterpolateChildTransforms = true;

    // The share of the way that is made up in each frame: 1 follows at once.
    [Authored]
    private float _interpolatePositionFactor = 1;

    [Authored]
    private float _interpolateRotationFactor = 1;

    [Authored]
    private List<Transform> _targetTransforms = [];

    private float _time;

    public void Interpolate() => Interpolate(_defaultInterpolateTime);

    public void Interpolate(float minTime)
    {
        _time = minTime;
        Enabled = true;
        Fill();
    }

    public void Disable() => Enabled = false;

    /// <summary>Takes the pose as it is now for the one to trail from.</summary>
    public void Fill()
    {
        _positions.Clear();
        _rotations.Clear();
        foreach (var target in _targetTransforms)
        {
            _positions.Add(target.LocalPosition);
            _rotations.Add(target.LocalRotation);
        }
    }

    public void Refresh()
    {
        _targetTransforms = _shouldInterpolateChildTransforms
            ? GetComponentsInChildren<Transform>()
            : [Transform];
        Fill();
    }

    public override void Validate()
    {
        if (_targetTransforms.Count == 0)
            Refresh();
    }

    protected override void OnCreated() => Disable();

    protected override void LateUpdate()
    {
        _time -= Clock.Current.Delta;
        for (var i = 0; i < _positions.Count; i++)
        {
            var target = _targetTransforms[i];
            _positions[i] = Vector3.LerpClamped(
                _positions[i],
                target.LocalPosition,
                _interpolatePositionFactor
            );
            _rotations[i] = Quaternion.SlerpClamped(
                _rotations[i],
                target.LocalRotation,
                _interpolateRotationFactor
            );
            target.SetLocalPose(_positions[i], _rotations[i]);
        }

        if (_time < 0)
            Disable();
    }
}
