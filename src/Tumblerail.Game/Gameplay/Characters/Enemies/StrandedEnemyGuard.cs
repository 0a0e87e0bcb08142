namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>
/// Ends an enemy that keeps the player waiting without coming any nearer: it has fallen off, or is stuck
/// behind something or beyond the weapon's reach. Its fight could otherwise be neither won nor lost.
/// </summary>
public sealed class StrandedEnemyGuard : Component
{
    private const float CheckInterval = 0.5f;
    private const float LeastApproach = 0.3f;

    [Authored]
    private Enemy _enemy = null!;

    /// <summary>What the player can neither see nor shoot through.</summary>
    [Authored]
    private LayerMask _hidingLayers;

    /// <summary>Game seconds.</summary>
    [Authored]
    private float _patienceOutOfSight = 4;

    [Authored]
    private float _patienceInSight = 25;
    private float _sinceCheck;
    private float _stalledFor;
    private float _unseenFor;
    private float _nearest = float.MaxValue;

    private bool KeepsPlayerWaiting =>
        _enemy
            is {
                IsAttacked: true,
                IsAlive: true,
                Level: { IsOver: false, Player.PlayerMovement.IsActive: false }
            };

    public override void Validate() => _enemy ??= GetComponent<Enemy>()!;

    protected override void OnStart() => _enemy.HealthComponent.OnTakeHit += () => _stalledFor = 0;

    protected override void Update()
    {
        if (!KeepsPlayerWaiting || (_sinceCheck += Clock.Current.Delta) < CheckInterval)
            return;

        _stalledFor = HasComeNearer() ? 0 : _stalledFor + _sinceCheck;
        _unseenFor = IsInSight() ? 0 : _unseenFor + _sinceCheck;
        _sinceCheck = 0;
        if (_stalledFor >= _patienceInSight || MathF.Min(_stalledFor, _unseenFor) >= _patienceOutOfSight)
            _enemy.HealthComponent.Kill(useTimeScaleOnKill: false);
    }

    private bool HasComeNearer()
    {
        var distance = Vector3.Distance(
            _enemy.MainTransform.Position,
            _enemy.Level.Player.MainTransform.Position
        );

        // One that has been knocked back starts its approach afresh.
        if (_enemy.RagdollController?.State == RagdollState.GetUp)
            _nearest = distance;
        if (distance > _nearest - LeastApproach)
            return false;

        _nearest = distance;
        return true;
    }

    private bool IsInSight()
    {
        var camera = _enemy.Level.CameraController.CurrentCamera;
        var (eye, target) = (camera.Transform.Position, _enemy.CenterPoint.Position);
        var onScreen = camera.WorldToScreenPoint(target);
        return onScreen.Z > 0
            && camera.Viewport.Contains(new Vector2(onScreen.X, onScreen.Y))
            && !PhysicsWorld.Current.Raycast(
                new Ray(eye, target - eye),
                Vector3.Distance(eye, target),
                _hidingLayers,
                out _
            );
    }
}
