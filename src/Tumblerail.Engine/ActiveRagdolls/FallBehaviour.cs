namespace Tumblerail.Engine.ActiveRagdolls;

/// <summary>Keeps a living puppet that has lost its balance tense while it flies, and lets it sag as it comes to rest.</summary>
public sealed class FallBehaviour : Component
{
    [Authored]
    private ActiveRagdoll _ragdoll = null!;

    [Authored]
    private BalanceBehaviour _balance = null!;

    /// <summary>The speed of the hips at which the muscles are fully tense.</summary>
    [Authored]
    private float _bracingSpeed = 4;

    private float? _standingWeight;

    public override void Validate()
    {
        _ragdoll ??= GetComponent<ActiveRagdoll>()!;
        _balance ??= GetComponent<BalanceBehaviour>()!;
    }

    protected override void PhysicsUpdate()
    {
        if (_balance.State != BalanceState.Unpinned || _ragdoll.Muscles is not [var hips, ..])
        {
            RestoreWeight();
            return;
        }

        _standingWeight ??= _ragdoll.MuscleWeight;
        _ragdoll.MuscleWeight =
            _standingWeight.Value * Scalar.InverseLerp(0, _bracingSpeed, hips.Body.Velocity.Length());
    }

    protected override void OnDisabled() => RestoreWeight();

    private void RestoreWeight()
    {
        _ragdoll.MuscleWeight = _standingWeight ?? _ragdoll.MuscleWeight;
        _standingWeight = null;
    }
}
