/*
 * Throws spent casings out of a pool. EjectCopy is called on the template and runs Initialize on a
 * copy, which clears the old motion, pushes the copy out and starts two timers, one for the clink
 * and one for the return to the pool. PhysicsUpdate keeps the casing turning meanwhile.
 */
namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>A spent casing: it flies off spinning, clinks, and goes back to its pool.</summary>
[Authored]
public sealed class CasingScript : Component
{
    private const float EarliestClink = 0.25f;
    private const float LatestClink = 0.85f;

    private float minimumXForce;
    private float maximumXForce;
    private float minimumYForce;
    private float maximumYForce;
    private float minimumZForce;
    private float maximumZForce;
    private float minimumRotation;
    private float maximumRotation;
    private float despawnTime;
    private RigidBody _rigidbody = null!;
    private Sound3dSfxSource? _casingSound;

    /// <summary>Degrees a second.</summary>
    private float speed = 2500;

    public override void Validate() => _rigidbody ??= GetComponent<RigidBody>()!;

    /// <summary>Throws a pooled copy of this template out of a weapon.</summary>
    public void EjectCopy(Transform from, Transform parent) =>
        PoolManager.Instance.GetFromPool(this, from.Position, from.Rotation, parent).Initialize();

    public void Initialize()
    {
        var chance = Chance.Cosmetic;
        var push = new Vector3(
            chance.Range(minimumXForce, maximumXForce),
            chance.Range(minimumYForce, maximumYForce),
            chance.Range(minimumZForce, maximumZForce)
        );
        // A copy from the pool may still carry the motion of its last flight.
        _rigidbody.Stop();
        _rigidbody.AddTorque(Transform.TransformDirection(new(Spin(), Spin(), Spin() * Clock.Current.Delta)));
        // Must come before the random rotation below, so that the push follows the axes of the
        // weapon and not those of the tumbled casing.
        _rigidbody.AddForce(Transform.TransformDirection(push));
        Transform.Rotation = chance.Rotation();

        StartRoutine(
            DelayManager.DelayedCoroutine(
                Wait.Seconds(despawnTime),
                () => PoolUtils.ReturnToPool(SceneObject)
            )
        );
        var untilClink = Wait.Seconds(chance.Range(EarliestClink, LatestClink));
        StartRoutine(DelayManager.DelayedCoroutine(untilClink, () => _casingSound?.Play()));

        float Spin() => chance.Range(minimumRotation, maximumRotation);
    }

    protected override void PhysicsUpdate()
    {
        // With a step of 0.02 s this is 50 degrees, applied about one axis and then about the
        // other.
        var angle = speed * Clock.Current.Delta;
        Transform.Rotate(Vector3.Right * angle);
        Transform.Rotate(Vector3.Down * angle);
    }
}
