/*
 * Turns hits and falls into the state of an enemy's active ragdoll. TryDamage takes the struck
 * muscle group out of the list, spreads the push over several frames and ends in FinishHit, which
 * either puts the group back or passes it to Lose. Lost muscles come back through the ragdoll's
 * events to OnMuscleDisconnected, which tracks the legs. Losing balance runs OnFall, then after a
 * delay OnGetUp, then after another the walk; StopGettingUp cancels that chain. Initialize
 * subscribes to the events and Dispose must follow to release them.
 */
using Tumblerail.Engine.ActiveRagdolls;

namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>
/// Plays an enemy on an active ragdoll: hits push its muscle groups and wear them down until limbs fly off,
/// and it stops walking while it is on the ground.
/// </summary>
public sealed class PuppetController : Component, IFullInititable
{
    private const float GetUpDuration = 1;

    [Authored]
    private ActiveRagdoll _activeRagdoll = null!;

    [Authored]
    private BalanceBehaviour _balanceBehaviour = null!;

    [Authored]
    private FallBehaviour? _fallBehaviour;

    [Authored]
    private Enemy _enemyCharacter = null!;

    [Authored]
    private Joint[] _leftLeg = [];

    [Authored]
    private Joint[] _rightLeg = [];

    [Authored]
    private float _getUpDelay = 2.5f;

    [Authored]
    private float _pinWeight = 1;

    // A group leaves this list while a hit on it plays out, and for good once it is lost.
    [Authored]
    private List<RagdollMuscleGroup> _ragdollMuscleGroups = [];

    [Authored]
    private MinMaxFloat _entryForce;

    [Authored]
    private float _entryForceDuration;

    [Authored]
    private float _deadStateForceMultiplier = 0.2f;

    /// <summary>Whether any hit that pushes takes its balance.</summary>
    [Authored]
    private bool _useForce = true;

    private List<RagdollMuscleGroup> _currentRagdollMuscleGroups = [];
    private bool _leftLegRemoved;
    private bool _rightLegRemoved;
    /// <summary>
    /// The force granted within the last _entryForceDuration; CalculateAvailableForce adds to it
    /// and gives each share back later.
    /// </summary>
    private float _currentForce;
    private Routine? _currentFallCoroutine;
    private Routine? _getupCoroutine;
    /// <summary>
    /// Once true it stays true, since RefreshCharacterMove only ORs into it: an enemy that has
    /// walked before may walk again after a fall.
    /// </summary>
    private bool _isCharacterWasMove;
    private bool _isActive;

    public ActiveRagdoll ActiveRagdoll => _activeRagdoll;
    public BalanceBehaviour BalanceBehaviour => _balanceBehaviour;
    public int ForceIterationCount => RagdollSettings.Instance.ForceIterationCount;
    public Curve ForceCurve => RagdollSettings.Instance.ForceCurve;

    public BalanceState BehaviourState
    {
        get => _balanceBehaviour.State;
        set => _balanceBehaviour.State = value;
    }

    public PuppetState PuppetState
    {
        get => _activeRagdoll.State;
        set => _activeRagdoll.State = value;
    }

    public override void Validate()
    {
        _activeRagdoll ??= GetComponentInChildren<ActiveRagdoll>()!;
        _balanceBehaviour ??= GetComponentInChildren<BalanceBehaviour>()!;
        _fallBehaviour ??= GetComponentInChildren<FallBehaviour>();
        _enemyCharacter ??= GetComponentInParent<Enemy>()!;
    }

    public void Initialize()
    {
        // Both events share one handler, so a leg counts as lost whether its muscle was removed or
        // disconnected.
        _activeRagdoll.MuscleRemoved += OnMuscleDisconnected;
        _activeRagdoll.MuscleDisconnected += OnMuscleDisconnected;
        _balanceBehaviour.LostBalance += OnFall;
        PuppetState = PuppetState.Alive;
        _activeRagdoll.PinWeight = _pinWeight;
        // The same list instance, not a copy: groups taken out during a hit leave the authored
        // list too.
        _currentRagdollMuscleGroups = _ragdollMuscleGroups;
        RefreshCharacterMove();
    }

    public void Dispose()
    {
        _activeRagdoll.MuscleRemoved -= OnMuscleDisconnected;
        _activeRagdoll.MuscleDisconnected -= OnMuscleDisconnected;
        _balanceBehaviour.LostBalance -= OnFall;
        // A pending OnGetUp would otherwise set the puppet back to Alive after it is set to Dead
        // below.
        StopGettingUp();
        _balanceBehaviour.Enabled = false;
        _fallBehaviour?.Enabled = false;
        PuppetState = PuppetState.Dead;
    }

    /// <summary>Only an active controller sets its enemy walking again after a fall.</summary>
    public void SwitchableActive(bool isActive)
    {
        _isActive = isActive;
        // This also cancels a pending OnGetUp, so a puppet switched off while it lies on the
        // ground is not raised by that routine.
        if (!isActive)
            StopGettingUp();
    }

    public void SetRagdollSettings(RagdollInfo info)
    {
        foreach (var muscle in _activeRagdoll.Muscles)
            (muscle.Body.Drag, muscle.Body.AngularDrag) = (info.Drag, info.AngularDrag);
    }

    public void RefreshCharacterMove() =>
        _isCharacterWasMove |= _enemyCharacter.CharacterMovementBase.IsActive;

    /// <summary>Pushes a part over the next frames. With <paramref name="canHit"/>, its group then loses a hit point.</summary>
    public void TryDamage(CollisionEntity entity, Vector3 force, Vector3 hitPoint, float unpin, bool canHit)
    {
        // OnFall sets this state too, so an enemy that has merely fallen is also pushed more
        // weakly: at 0.2, a force of 100 becomes 20.
        if (PuppetState == PuppetState.Dead)
            force *= _deadStateForceMultiplier;
        // A part with no broadcaster belongs to no muscle: it gets the whole push at once, with no
        // damage and no group to wear down.
        if (entity.Broadcaster is null)
        {
            entity.Rigidbody?.AddForce(force, hitPoint);
            return;
        }

        var index = _currentRagdollMuscleGroups.FindIndex(each => each.Muscles.Contains(entity));
        // The group is missing while an earlier hit on it plays out or after it is lost; the new
        // hit is then dropped whole, damage included.
        if (index < 0)
            return;

        var group = _currentRagdollMuscleGroups[index];
        _currentRagdollMuscleGroups.RemoveAt(index);
        // Health is charged at once and regardless of canHit, which governs the group's own hit
        // points.
        entity.Character.HealthComponent.TryDamage();
        for (var frame = 1; frame <= ForceIterationCount; frame++)
        {
            // With 4 iterations the curve is read at 0.25, 0.5, 0.75 and 1. The variable is
            // declared inside the loop, so each delayed push keeps its own share.
            var share = group.CoefficientForce * ForceCurve.Evaluate((float)frame / ForceIterationCount);
            // The budget is drawn when each push lands, not when the hit arrives, and it is
            // charged the force before the share scales it.
            entity.AfterFrames(
                frame,
                () => entity.AddForce(unpin, CalculateAvailableForce(force) * share, hitPoint)
            );
        }
        // Waits as many frames as the last push, so the group stays out of the list for the whole
        // hit.
        this.AfterFrames(
            ForceIterationCount,
            () => FinishHit(group, entity, canHit, hasPushed: force != Vector3.Zero)
        );
    }

    /// <summary>Pushes close together share one budget. Once it is spent, only those below the minimum get any force.</summary>
    public Vector3 CalculateAvailableForce(Vector3 force)
    {
        // With a minimum of 10, a maximum of 100 and 70 already spent, a push of 50 is cut to 30.
        // A weak push of 4 is raised to 10.
        var strength = Scalar.Clamp(force.Length(), _entryForce.Min, _entryForce.Max - _currentForce);
        var allowed = force.Normalized * strength;
        Spend(allowed.Length());
        this.After(_entryForceDuration, () => Spend(-allowed.Length()));
        return allowed;
    }

    public bool IsLegMuscle(Muscle muscle, out bool isLeft)
    {
        // isLeft is false for a right leg and for any other muscle, so read it only when the
        // method returns true.
        isLeft = _leftLeg.Contains(muscle.Joint);
        return isLeft || _rightLeg.Contains(muscle.Joint);
    }

    /// <summary>
    /// Held between the minimum and the maximum, so returned shares cannot take the total below the
    /// minimum.
    /// </summary>
    private void Spend(float force) => _currentForce = _entryForce.Clamp(_currentForce + force);

    private void FinishHit(RagdollMuscleGroup group, CollisionEntity entity, bool canHit, bool hasPushed)
    {
        // Returning here leaves the group out of the list, so it takes no further hits.
        if (group.Health <= 0)
            return;

        // A group with 2 hit points drops to 1 on its first counted hit and goes back into the
        // list; the second takes it to 0 and loses it. With canHit false the count is left
        // untouched.
        if (canHit && --group.Health == 0 && entity.Broadcaster is { Index: >= 0 } muscle)
        {
            Lose(group, muscle);
            entity.Enabled = false;
            return;
        }

        // A hit without force may cost a hit point but does not knock the enemy over.
        if (_useForce && hasPushed)
            BehaviourState = BalanceState.Unpinned;
        _currentRagdollMuscleGroups.Add(group);
    }

    private void Lose(RagdollMuscleGroup group, Muscle muscle)
    {
        // Explode is the one mode that detaches the muscle here; a group with another mode can
        // still kill.
        var explodes = group.MuscleRemoveModeOnKill == MuscleRemoveMode.Explode;
        if (explodes)
            _activeRagdoll.RemoveMuscle(muscle, MuscleRemoveMode.Explode);

        // Killing comes before panic: a head group marked IsKill ends the enemy, while one that is
        // not sends it running when the head explodes.
        if (group.IsKill)
        {
            BehaviourState = BalanceState.Unpinned;
            _enemyCharacter.HealthComponent.Kill();
        }
        else if (explodes && group.Group == MuscleGroup.Head)
        {
            _enemyCharacter.SwitchablePanicMovement(true);
        }
    }

    private void OnMuscleDisconnected(Muscle muscle)
    {
        if (IsLegMuscle(muscle, out var isLeft))
        {
            // The flags only ever gain: losing the left leg alone leaves the enemy up with
            // SetLegs(1), and losing the right one later unpins it and gives SetLegs(0).
            _leftLegRemoved |= isLeft;
            _rightLegRemoved |= !isLeft;
            var hasNoLegs = _leftLegRemoved && _rightLegRemoved;
            if (hasNoLegs)
                BehaviourState = BalanceState.Unpinned;
            _enemyCharacter.EnemyAnimatorController?.SetLegs(hasNoLegs ? 0 : 1);
        }
        // Applies to any muscle, not just legs: the part moves out from under the enemy to the
        // level's root for spawned objects.
        muscle.Transform.SetParent(LevelBase.Current?.SpawnObjectsRoot);
    }

    private void OnFall()
    {
        PuppetState = PuppetState.Dead;
        // Must come before movement is switched off in the next step, or the walk would no longer
        // show and the enemy would stay put after rising.
        RefreshCharacterMove();
        _enemyCharacter.SwitchMoveActivity(false);
        // Felled again while rising, it must not walk off from under its own body.
        StopGettingUp();
        _currentFallCoroutine = this.After(_getUpDelay, OnGetUp);
    }

    private void OnGetUp()
    {
        PuppetState = PuppetState.Alive;
        // Walking resumes only for an enemy that has walked and whose controller is still active.
        // With a behaviour delay of 1.5 the wait is 2.5, on top of the delay already spent lying
        // down.
        if (_isCharacterWasMove && _isActive)
            _getupCoroutine = this.After(
                _balanceBehaviour.GetUpDelay + GetUpDuration,
                () => _enemyCharacter.SwitchMoveActivity(true)
            );
    }

    private void StopGettingUp()
    {
        _currentFallCoroutine?.Stop();
        _getupCoroutine?.Stop();
    }
}
