namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Walks an enemy toward the player, or round its panic points.</summary>
public sealed class EnemyMovement : HumanoidMovementBase
{
    // Each step a minion outside the lane heads for a point on it this share of its distance away: far off it
    // swings in early, near it still comes round rather than straight in.
    private const float LaneShare = 0.9f;

    // Of the punching distance: the lane's last point lies just inside it, so that walking there ends in a punch.
    private const float LaneEnd = 0.9f;

    /// <summary>
    /// Degrees either side of the view ahead. A boss's minion punches again and again from where it stops, and the
    /// view of a boss fight is fixed: walking straight at the player it would keep the bearing it got up at, and
    /// one knocked wide would punch from outside the picture. Within this lane a body at punching distance is shown
    /// whole on a portrait screen.
    /// </summary>
    [Authored]
    private float _minionLane = 6;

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

    public override float MoveSpeed =>
        !_isPointsMovement ? base.MoveSpeed
        : _currentMovePoints.Count > 0 ? _panicSpeed
        : 0;

    public Vector3 CurrentDirection => ToCurrentPoint.Normalized;

    private Transform Root => _character.MainTransform;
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
        Root.Forward =
            _isPointsMovement ? TurnToward(Root.Forward, CurrentDirection.SetY(0))
            : _character is Enemy { IsMinion: true } minion ? TurnToward(Root.Forward, ToLane(minion))
            : CalculateForward(Root, isInverse: true);
    }

    /// <summary>The level way toward the minion's next point in the lane; straight at the player from inside it.</summary>
    private Vector3 ToLane(Enemy minion)
    {
        var level = _character.Level;
        var player = level.Player.MainTransform.Position;
        var ahead = level.CameraController.CurrentCamera.Transform.Forward.SetY(0).Normalized;
        var fromPlayer = (Root.Position - player).SetY(0);
        var bearing = Vector3.SignedAngle(ahead, fromPlayer, Vector3.Up);
        var lane = Quaternion.AngleAxis(Scalar.Clamp(bearing, -_minionLane, _minionLane), Vector3.Up) * ahead;
        var reach = MathF.Max(fromPlayer.Length() * LaneShare, minion.DistanceToAttackPlayer * LaneEnd);
        return (player + lane * reach - Root.Position).SetY(0).Normalized;
    }

    protected override void PhysicsUpdate()
    {
        base.PhysicsUpdate();
        _mainRigidbody.Velocity = IsActive
            ? Root.Forward * MoveSpeed + Vector3.Up * _mainRigidbody.Velocity.Y
            : Vector3.Zero;
    }
}
