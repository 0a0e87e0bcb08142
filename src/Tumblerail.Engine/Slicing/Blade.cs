using Tumblerail.Engine.Physics;
using Tumblerail.Engine.Physics.Solver;

namespace Tumblerail.Engine.Slicing;

/// <summary>
/// Cuts what its trigger volume passes through. It lies along its Z axis and cuts in the plane that this axis
/// sweeps, or level with its X axis before it has been swung.
/// </summary>
public abstract class Blade : Component, ITriggerListener
{
    // Real seconds in the clear after which the next touch counts as a new swing.
    private const double PauseBetweenSwings = 0.25;

    // Radians in a frame. Anything slower is a tremble and gives no direction.
    private const float SlowestSweep = 0.002f;

    // Radians; about a limb's width at the end of a sword's reach.
    private const float WidestLeap = 0.03f;

    private const float FollowThrough = 0.6f;

    private static readonly RuntimeLocal<int> LastSwing = new();

    private readonly List<RayHit> _hits = [];

    /// <summary>The length along which it also touches what it leaps over between two steps.</summary>
    [Authored]
    private float _reach;
    private Vector3? _lastForward;
    private Vector3 _sweep;
    private int _swing;
    private double _lastTouch;

    public abstract bool UseForce { get; }

    /// <summary>The speed at which the halves of a character part.</summary>
    public abstract float Force { get; }

    /// <summary>Added to the direction of that push, in the space of <see cref="CharacterTransform"/>.</summary>
    public abstract Vector3 AdditionalDirectionForce { get; }

    /// <summary>Whoever wields it, and is never cut.</summary>
    public abstract Transform? CharacterTransform { get; }

    public override void Validate() => Rehearsal.Start();

    public virtual void OnTriggerEnter(Collider other) { }

    // Not on entry: a character that this very touch kills can only be cut afterwards.
    public void OnTriggerStay(Collider other)
    {
        if (other.GetComponentInParent<SliceablePart>() is not { Enabled: true } part)
            return;
        if (other.IsTrigger || CharacterTransform is { } wielder && part.Transform.IsWithin(wielder))
            return;

        if (_swing == 0 || Clock.Current.RealTime > _lastTouch + PauseBetweenSwings)
            _swing = ++LastSwing.Value;
        _lastTouch = Clock.Current.RealTime;

        var target = part.GetComponentInParent<Sliceable>();
        target?.Slice(CuttingPlane(), _swing, UseForce && target is SliceableCharacter ? Push : null);
    }

    protected override void OnEnabled() => (_lastForward, _sweep, _swing) = (null, Vector3.Zero, 0);

    protected override void PhysicsUpdate()
    {
        var forward = Transform.Forward;
        var sweep = forward - (_lastForward ?? forward);
        _lastForward = forward;
        if (sweep.Length() < SlowestSweep)
            return;

        if (Vector3.Dot(sweep, _sweep) < 0)
            _swing = 0;
        _sweep = sweep.Normalized;
        for (var back = WidestLeap; _reach > 0 && back < sweep.Length(); back += WidestLeap)
            TouchAlong(forward - _sweep * back);
    }

    // The others on this object hear of it as of any overlap, since one of them may have to kill first.
    private void TouchAlong(Vector3 direction)
    {
        var world = PhysicsWorld.Current;
        world.RaycastAll(new Ray(Transform.Position, direction), _reach, LayerMask.All, _hits);
        foreach (var hit in _hits)
        {
            if (!world.LayersCollide(SceneObject.Layer, hit.Collider.SceneObject.Layer))
                continue;
            Listening.Tell(
                SceneObject,
                hit.Collider,
                static (ITriggerListener listener, Collider other) => listener.OnTriggerEnter(other)
            );
            OnTriggerStay(hit.Collider);
        }
    }

    private Plane CuttingPlane()
    {
        var swept = Vector3.Cross(Transform.Forward, _sweep);
        var normal = swept.IsAboutZero ? Transform.Up : swept.Normalized;
        return new Plane(normal, -Vector3.Dot(normal, Transform.Position));
    }

    private void Push(SliceResult result)
    {
        if (!result.IsSliced)
            return;

        var extra =
            CharacterTransform?.TransformDirection(AdditionalDirectionForce) ?? AdditionalDirectionForce;
        Push(result.Negative, extra, -result.Plane.Normal);
        Push(result.Positive, extra, result.Plane.Normal);
    }

    // What stands below the cut only topples, while what lies on top of it is carried off with the swing.
    // The speed is set, not added, or a flurry of cuts would send the pieces out of sight.
    private void Push(SliceHalf half, Vector3 extra, Vector3 away)
    {
        var freedom = (1 + away.Y) / 2;
        foreach (var body in half.Object.GetComponentsInChildren<RigidBody>())
            body.Velocity = (away + extra + _sweep * FollowThrough) * Force * float.Lerp(0.25f, 1, freedom);
    }
}
