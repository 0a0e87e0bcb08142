namespace Tumblerail.Game.Ui;

/// <summary>
/// A marker that follows a target on the screen. If it may go offscreen, it waits at the border and points
/// at a target that is out of sight.
/// </summary>
public class WorldObjectConnectorUiElementBase<T> : Component, IDisposable
    where T : class, IWorldObjectConnectorTarget
{
    [Authored]
    private Transform _targetPoint = null!;

    /// <summary>The share of the remaining way that it covers in each frame, however long that is.</summary>
    [Authored]
    private float _positionLerpFactor;

    [Authored]
    private bool _canBeOffscreen;

    [Authored]
    private float _borderSize;

    /// <summary>Points right when it is not turned.</summary>
    [Authored]
    private Transform? _arrowPoint;

    [Authored]
    private SceneObjectsSwitcher _offscreenSwicher = new();

    /// <summary>A target on the screen that is no further away than this goes unmarked.</summary>
    [Authored]
    private float _distanceToHideTarget;

    [Authored]
    private SceneObjectsSwitcher _activitySwitcher = new();

    private Camera? _currentCamera;

    public T? Target { get; private set; }

    public bool IsOffscreen
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            _offscreenSwicher.SwitchActivity(value);
            if (!value)
                _arrowPoint?.LocalRotation = Quaternion.Identity;
        }
    }

    public virtual void Initialize(T target)
    {
        Target = target;
        _currentCamera = GameContainer.Instance?.MainCamera;
        ForceRefresh();
    }

    public virtual void Dispose() { }

    public void ForceRefresh()
    {
        if (Target is null)
            return;

        if (_canBeOffscreen)
        {
            // Passing through both states resets the switcher and the arrow, whatever they showed.
            IsOffscreen = true;
            IsOffscreen = false;
        }
        SetPosition(1);
    }

    protected override void OnEnabled() => ForceRefresh();

    protected override void Update() => SetPosition(_positionLerpFactor);

    private void SetPosition(float factor)
    {
        if (Target is null or Component { IsDestroyed: true } || !_currentCamera.Exists())
            return;

        var seen = _currentCamera.WorldToScreenPoint(Target.WorldObjectPosition);
        if (seen.Z < 0)
            seen = new(seen.X > 0 ? 0 : Screen.Width, Screen.Height / 2f, 0);

        var point = seen.AsVector2();
        var (min, max) = (new Vector2(_borderSize), Screen.Size - new Vector2(_borderSize));
        IsOffscreen =
            _canBeOffscreen
            && (Vector2.LessThanOrEqualAny(point, min) || Vector2.GreaterThanOrEqualAny(point, max));

        var place = IsOffscreen ? Vector2.Clamp(point, min, max) : point;
        if (IsOffscreen)
            RotateTowardsTarget(point - place);
        _activitySwitcher.SwitchActivity(IsOffscreen || seen.Z > _distanceToHideTarget);

        _targetPoint.Position = Vector3.Lerp(_targetPoint.Position, new(place, 0), Scalar.Clamp01(factor));
        _targetPoint.LocalPosition = _targetPoint.LocalPosition with { Z = 0 };
    }

    private void RotateTowardsTarget(Vector2 direction) =>
        _arrowPoint?.LocalEulerAngles = new(
            0,
            0,
            MathF.Atan2(direction.Y, direction.X) * Scalar.RadiansToDegrees
        );
}

public sealed class TransformWorldObjectConnectorUiElement
    : WorldObjectConnectorUiElementBase<WorldObjectConnectorTransformTarget>;
