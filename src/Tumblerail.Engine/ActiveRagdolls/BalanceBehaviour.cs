using Tumblerail.Engine.Physics;

namespace Tumblerail.Engine.ActiveRagdolls;

public enum BalanceState
{
    Puppet,
    Unpinned,
    GetUp,
}

/// <summary>
/// Lets an active ragdoll stagger and recover, go down when a loosened muscle strays too far, and get up where
/// it lies. It waits while the puppet is dead.
/// </summary>
public sealed class BalanceBehaviour : Component
{
    private const float KnockOutGrip = 0.7f;
    private const float RestingSpeed = 1;
    private const float GroundReach = 2;

    [Authored]
    private ActiveRagdoll _ragdoll = null!;

    /// <summary>In metres from its bone.</summary>
    [Authored]
    private float _knockOutDistance = 0.4f;

    [Authored]
    private float _gripRegainedPerSecond = 1.2f;

    [Authored]
    private float _getUpDuration = 1;

    /// <summary>What it can get up from. With nothing of the kind below, it stays down.</summary>
    [Authored]
    private LayerMask _groundLayers = LayerMask.Of("Default", "Ground");

    private float _timeInState;

    public event Action? LostBalance;

    /// <summary>The moment to play a get-up animation.</summary>
    public event Action? GettingUp;

    /// <summary>Game seconds that a living puppet stays down at least.</summary>
    [Authored]
    public float GetUpDelay { get; set; } = 1;

    /// <summary>Setting another state raises its event.</summary>
    public BalanceState State
    {
        get;
        set
        {
            if (field == value)
                return;

            (field, _timeInState) = (value, 0);
            SetGrips(value == BalanceState.Puppet ? 1 : 0);
            if (value == BalanceState.Unpinned)
                LostBalance?.Invoke();
            else if (value == BalanceState.GetUp)
                GettingUp?.Invoke();
        }
    }

    public override void Validate() => _ragdoll ??= GetComponent<ActiveRagdoll>()!;

    protected override void PhysicsUpdate()
    {
        if (_ragdoll.State == PuppetState.Dead || _ragdoll.Muscles.Count == 0)
        {
            _timeInState = 0;
            SetGrips(0);
            return;
        }

        _timeInState += Clock.Current.Delta;
        if (State == BalanceState.Puppet)
            KeepBalance();
        else if (State == BalanceState.Unpinned)
            GetUpWhenRested(_ragdoll.Muscles[0]);
        else if (_timeInState < _getUpDuration)
            SetGrips(_timeInState / _getUpDuration);
        else
            State = BalanceState.Puppet;
    }

    private void KeepBalance()
    {
        var isKnockedOut = false;
        for (var i = 0; i < _ragdoll.Muscles.Count; i++)
        {
            var muscle = _ragdoll.Muscles[i];
            isKnockedOut |= muscle.Grip < KnockOutGrip && muscle.DistanceFromTarget > _knockOutDistance;
            muscle.Grip += _gripRegainedPerSecond * Clock.Current.Delta;
        }
        if (isKnockedOut)
            State = BalanceState.Unpinned;
    }

    private void GetUpWhenRested(Muscle hips)
    {
        if (_timeInState < GetUpDelay || hips.Body.Velocity.Length() > RestingSpeed)
            return;
        if (
            !PhysicsWorld.Current.Raycast(
                new Ray(hips.Transform.Position, Vector3.Down),
                GroundReach,
                _groundLayers,
                out var ground
            )
        )
            return;

        _ragdoll.MoveCharacter(ground.Point);
        State = BalanceState.GetUp;
    }

    private void SetGrips(float grip)
    {
        for (var i = 0; i < _ragdoll.Muscles.Count; i++)
            _ragdoll.Muscles[i].Grip = grip;
    }
}
