namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Walks an enemy toward the player, or round its panic points.</summary>
public sealed class EnemyMovement : HumanoidMovementBase
{
    [Authored]
    private Transform? _movePointsRoot;

    [Authored]
    private float _distanceToPoint = 0.5f;

    [Authored]
    private float _panicSpeed = 2;
    private readonly List<Vector3> _currentMovePoints = [];
    private List<Transform> _movePoints = [];
    private bool _isPointsMovement;
    private int _currentMovePointIndex = -1;

    public override float MoveSpeed => _isPointsMovement ? _panicSpeed : base.MoveSpeed;

    public Vector3 CurrentDirection => ToCurrentPoint.Normalized;

    private Transform Root => _character.MainTransform;

    // Without points there is nothing to turn toward: the panic runs on the way it faces.
    private Vector3 ToCurrentPoint =>
        _currentMovePoints.Count > 0
            ? _currentMovePoints[_currentMovePointIndex] - Root.Position
            : Vector3.Zero;

    public override void Initialize()
    {
        base.Initialize();
        _movePoints = [.. _movePointsRoot?.GetComponentsInChildren<Transform>().Skip(1) ?? []];
        SwitchMovement(false);
    }

    public void SwitchablePointsMovement(bool isActive)
    {
        _isPointsMovement = isActive;
        if (isActive)
        {
            _currentMovePoints.AddRange(_movePoints.Select(point => point.Position.SetY(Root.Position.Y)));
            RefreshCurrentMovePoint();
        }
        else
        {
            _currentMovePoints.Clear();
            _currentMovePointIndex = -1;
        }
    }

    public void RefreshCurrentMovePoint()
    {
        if (_currentMovePoints.Count > 0)
            _currentMovePointIndex = _currentMovePoints.ClampIndexCircle(_currentMovePointIndex + 1);
    }

    protected override void Update()
    {
        if (!IsActive)
            return;

        if (_isPointsMovement && ToCurrentPoint.Length() < _distanceToPoint)
            RefreshCurrentMovePoint();
        // Level, as on the way to the player: the points keep the height at which the panic began, and a
        // forward leaning up toward them would add to the body's rise at every step and lift it off.
        Root.Forward = _isPointsMovement
            ? TurnToward(Root.Forward, CurrentDirection.SetY(0))
            : CalculateForward(Root, isInverse: true);
    }

    protected override void PhysicsUpdate()
    {
        base.PhysicsUpdate();
        _mainRigidbody.Velocity = IsActive
            ? Root.Forward * MoveSpeed + Vector3.Up * _mainRigidbody.Velocity.Y
            : Vector3.Zero;
    }
}
