namespace Tumblerail.Game.Framework.Services;

/// <summary>A point that a dragged element goes to by itself.</summary>
/// <param name="Acceleration">The share of the remaining way covered in a second, as a rate.</param>
/// <param name="ShouldTrackClick">Whether the element can be pressed on its way.</param>
/// <param name="Accuracy">How close it must come on each axis.</param>
public sealed record ClickableGameElementMoveInfo(
    Vector3 Position,
    float Acceleration,
    bool ShouldTrackClick = false,
    float Accuracy = 0.01f
);

/// <summary>Makes its element follow the pointer while it is held, or go to a point by itself.</summary>
public class CommonClickableGameElementDragImplementation : CommonClickableGameElementImplementation
{
    [Authored]
    private float _movingAcceleration;

    [Authored]
    private Vector3 _movingOffset;

    /// <summary>How far from the camera the element is carried.</summary>
    [Authored]
    private float _movingRayOffset;

    /// <summary>Switched off while the element is carried.</summary>
    [Authored]
    private Collider? _collider;

    private float _currentMovingAcceleration;
    private float _specificAccuracy;
    private bool _isSpecificTarget;

    public event Action? OnDragging;

    public Vector3 StartPosition { get; private set; }
    public Vector3 TargetPosition { get; set; }
    public Ray LastRay { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        _currentMovingAcceleration = _movingAcceleration;
    }

    public override void Down()
    {
        Enabled = true;
        StartPosition = Transform.Position;
        _collider?.Enabled = false;
    }

    public override void Up()
    {
        Stop();
        Complete();
        _collider?.Enabled = true;
    }

    public void MoveTo(ClickableGameElementMoveInfo moveInfo)
    {
        Enabled = true;
        TargetPosition = moveInfo.Position;
        _currentMovingAcceleration = moveInfo.Acceleration;
        _specificAccuracy = moveInfo.Accuracy;
        ClickableGameElement.ShouldTrackClick = moveInfo.ShouldTrackClick;
        _isSpecificTarget = true;
    }

    // With nowhere to go yet, it would drift to the world's origin.
    protected override void OnCreated() => Enabled = false;

    protected override void Update()
    {
        var position = Transform.Position;
        if (_isSpecificTarget)
        {
            if (Vector3.LessThanAll(Vector3.Abs(TargetPosition - position), new Vector3(_specificAccuracy)))
                Stop();
        }
        else if (ClickableGameElement is { IsDown: true, PointerRay: { } ray })
        {
            LastRay = ray;
            TargetPosition = ray.PointAt(_movingRayOffset) + _movingOffset;
            OnDragging?.Invoke();
        }
        Transform.Position = Vector3.Lerp(
            position,
            TargetPosition,
            _currentMovingAcceleration * Clock.Current.Delta
        );
    }

    private void Stop()
    {
        ClickableGameElement.ShouldTrackClick = true;
        _isSpecificTarget = false;
        _currentMovingAcceleration = _movingAcceleration;
        Enabled = false;
    }
}
