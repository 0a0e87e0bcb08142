using Tumblerail.Engine.Physics;

namespace Tumblerail.Engine.ActiveRagdolls;

public enum PuppetState
{
    Alive,
    Dead,
}

public enum MuscleRemoveMode
{
    /// <summary>The limb comes off in one piece.</summary>
    Sever,

    /// <summary>The limb comes off and falls apart.</summary>
    Explode,

    /// <summary>The limb stays on and dangles.</summary>
    Numb,
}

/// <summary>
/// A simulated body that follows an unseen, animated skeleton. Its muscles are the <see cref="Muscle"/>s below
/// this object, hips first, and they carry what is drawn.
/// </summary>
public sealed class ActiveRagdoll : Component
{
    private const float UnpinShareOfNeighbour = 0.6f;

    private readonly List<Muscle> _muscles = [];

    /// <summary>The top of the animated skeleton. It lies beside this object, not below it.</summary>
    [Authored]
    private Transform _skeleton = null!;

    private RigidBody? _carrier;

    /// <summary>Raised for each muscle that <see cref="RemoveMuscle"/> takes, parents first.</summary>
    public event Action<Muscle>? MuscleRemoved;

    /// <summary>Raised for each muscle that is lost because a joint snapped, parents first.</summary>
    public event Action<Muscle>? MuscleDisconnected;

    public IReadOnlyList<Muscle> Muscles => _muscles;

    /// <summary>What both skeletons hang under, and what walks.</summary>
    public Transform Character => _skeleton.Parent ?? _skeleton;

    /// <summary>How firmly muscles are pulled to their bones' places in the world, from 0 to 1.</summary>
    [Authored]
    public float PinWeight { get; set; } = 1;

    /// <summary>How firmly joints are bent as in the animation, from 0 to 1. This alone holds nobody up.</summary>
    [Authored]
    public float MuscleWeight { get; set; } = 1;

    /// <summary>The knock from another body, in newton seconds, that takes a muscle's whole grip.</summary>
    [Authored]
    public float ImpulseToUnpin { get; set; } = 60;

    /// <summary>A dead puppet is limp.</summary>
    [Authored]
    public PuppetState State { get; set; }

    /// <summary>Gives up a muscle and all that hang on it. One that is gone already is ignored.</summary>
    public void RemoveMuscle(Muscle muscle, MuscleRemoveMode mode) => Remove(muscle, mode, MuscleRemoved);

    /// <summary>Puts the animated character where the body is, leaving the body in place.</summary>
    public void MoveCharacter(Vector3 position)
    {
        var places = _muscles.ConvertAll(muscle => muscle.Transform.Position);
        Character.Position = position;
        for (var i = 0; i < places.Count; i++)
            _muscles[i].Transform.Position = places[i];
    }

    internal int IndexOf(Muscle muscle) => _muscles.IndexOf(muscle);

    internal void Disconnect(Muscle muscle) => Remove(muscle, MuscleRemoveMode.Sever, MuscleDisconnected);

    internal void Loosen(Muscle muscle, float unpin, Muscle? from = null)
    {
        muscle.Grip -= MathF.Max(unpin, 0);
        foreach (var other in _muscles)
            if (other != from && (other == muscle.Parent || other.Parent == muscle))
                Loosen(other, unpin * UnpinShareOfNeighbour, muscle);
    }

    protected override void OnCreated()
    {
        _carrier = Character.GetComponentInParent<RigidBody>();
        var bones = _skeleton.GetComponentsInChildren<Transform>(includeInactive: true);
        foreach (var muscle in GetComponentsInChildren<Muscle>())
        {
            muscle.Validate();
            muscle.Target ??= bones.Find(bone => bone.Name == muscle.Name);
            if (muscle.Target is null)
            {
                Log.Error($"{muscle} has no bone of its name below '{_skeleton.SceneObject}'");
                continue;
            }
            muscle.Ragdoll = this;
            _muscles.Add(muscle);
        }

        foreach (var muscle in _muscles)
            muscle.Parent = _muscles.Find(other => other.Body == muscle.Joint?.ConnectedBody);
    }

    protected override void PhysicsUpdate()
    {
        if (State == PuppetState.Dead)
            return;

        var (travel, step) = (_carrier?.Velocity ?? Vector3.Zero, Clock.Current.Delta);
        foreach (var muscle in _muscles)
        {
            var pin = Scalar.Clamp01(PinWeight) * muscle.Grip;
            if (pin > 0)
                muscle.Pin(pin, travel, step);
            if (MuscleWeight * (1 - pin) is > 0 and var tone)
                muscle.Tense(tone, step);
        }
    }

    protected override void LateUpdate()
    {
        if (Clock.Current.Delta > 0)
            foreach (var muscle in _muscles)
                muscle.WatchTarget(Character, Clock.Current.Delta);
    }

    private void Remove(Muscle top, MuscleRemoveMode mode, Action<Muscle>? tell)
    {
        var lost = _muscles.FindAll(muscle => muscle.IsWithin(top));
        foreach (var muscle in lost)
        {
            _muscles.Remove(muscle);
            muscle.Ragdoll = null;
            if (mode == MuscleRemoveMode.Explode || mode == MuscleRemoveMode.Sever && muscle == top)
                muscle.Joint?.Destroy();
        }
        foreach (var muscle in lost)
            tell?.Invoke(muscle);
    }
}
