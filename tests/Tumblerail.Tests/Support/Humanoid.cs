/*
 * Builds a jointed test figure out of boxes and gives tests a handle on its bodies. Template makes
 * the figure, Spawn instantiates it and wraps the copy, and PuppetTemplate joins two such figures
 * into an animated skeleton and a ragdoll that follows it. A Humanoid reads its parts and their
 * local positions when it is constructed, so wrap a figure before physics has moved it.
 */
using Tumblerail.Engine.ActiveRagdolls;
using Tumblerail.Engine.Physics;

namespace Tumblerail.Tests.Support;

/// <summary>A standing figure of eleven nested, jointed bodies, with its root between its feet.</summary>
public sealed class Humanoid(Transform root)
{
    public Transform Root => root;
    public List<RigidBody> Parts { get; } = root.GetComponentsInChildren<RigidBody>();
    public RigidBody Hips => Parts[0];

    /// <summary>
    /// Bodies are nested, so turning a part about its own origin, or moving its parent, leaves its
    /// local position alone; a change means that the part has come away from its parent. The hips
    /// are skipped because they have no joint.
    /// </summary>
    public float WidestJointGap =>
        Parts
            .Skip(1)
            .Max(part => Vector3.Distance(part.Transform.LocalPosition, _bindPositions[Parts.IndexOf(part)]));

    /// <summary>
    /// Taken by the same query as Parts, so that an index in one fits the other.
    /// </summary>
    private readonly Vector3[] _bindPositions =
    [
        .. root.GetComponentsInChildren<RigidBody>().Select(part => part.Transform.LocalPosition),
    ];

    public RigidBody this[string name] => Parts.Single(part => part.Name == name);

    public static Humanoid Spawn(Vector3 at = default) =>
        new(Template().Instantiate(at, Quaternion.Identity).Transform);

    public static SceneObject Template()
    {
        // The heights add up to feet at 0: hips 0.95, thigh 0.85, shin 0.43, less the shin's
        // length of 0.43. Keep that sum when changing a size, or the figure starts above or inside
        // the floor.
        var root = SceneObject.CreateTemplate("Humanoid");
        var hips = Part(root, "Hips", new(0, 0.95f, 0), new(0.34f, 0.2f, 0.2f), rise: 0, mass: 12);
        var chest = Part(hips, "Chest", new(0, 0.12f, 0), new(0.36f, 0.42f, 0.22f), 0.21f, 16, Ball(30, 20));
        Part(chest, "Head", new(0, 0.44f, 0), new(0.24f), 0.14f, 5, Ball(35, 40));
        foreach (var (side, x) in new[] { ("Left", -1), ("Right", 1) })
        {
            var arm = Part(
                chest,
                side + "Arm",
                new(x * 0.26f, 0.38f, 0),
                new(0.1f, 0.28f, 0.1f),
                -0.14f,
                3,
                Ball(90, 45)
            );
            // Elbows and knees bend opposite ways, and a straight limb lies at the 0 end of either
            // range.
            Part(arm, side + "Forearm", new(0, -0.3f, 0), new(0.1f, 0.32f, 0.1f), -0.16f, 2, Hinge(-130, 0));
            var thigh = Part(
                hips,
                side + "Thigh",
                new(x * 0.1f, -0.1f, 0),
                new(0.14f, 0.4f, 0.14f),
                -0.2f,
                7,
                Ball(60, 20)
            );
            Part(
                thigh,
                side + "Shin",
                new(0, -0.42f, 0),
                new(0.12f, 0.43f, 0.12f),
                -0.215f,
                4,
                Hinge(0, 130)
            );
        }
        return root;
    }

    /// <summary>A character with bare bones to animate and an active ragdoll that follows them.</summary>
    public static SceneObject PuppetTemplate()
    {
        var character = SceneObject.CreateTemplate("Character");
        character.AddComponent(new RigidBody { UseGravity = false, FrozenAxes = FrozenAxes.Rotation });
        // Both come from one template, so a part and its bone share name and pose. The skeleton
        // then loses everything but its transforms and takes no part in physics.
        var (skeleton, body) = (Template(), Template());
        foreach (
            var component in skeleton
                .GetComponentsInChildren<Component>()
                .Where(each => each is not Transform)
        )
            component.SceneObject.RemoveFromTemplate(component);
        // Searches only the ragdoll, so the character's own body gets no muscle.
        foreach (var part in body.GetComponentsInChildren<RigidBody>())
            part.SceneObject.AddComponent<Muscle>();
        skeleton.Enter(character.Transform);
        body.Enter(character.Transform);
        body.AddComponent(new ActiveRagdoll().With("skeleton", skeleton.Transform));
        body.AddComponent<BalanceBehaviour>().Validate();
        body.AddComponent<FallBehaviour>().Validate();
        return character;
    }

    public void Freeze(FrozenAxes axes) => Parts.ForEach(part => part.FrozenAxes = axes);

    /// <summary>
    /// Pushing the chest at the height of the head turns it as well as moving it.
    /// </summary>
    public void Throw(Vector3 impulse) => this["Chest"].AddImpulse(impulse, this["Head"].Transform.Position);

    private static BallJoint Ball(float swing, float twist) =>
        new() { SwingLimit = swing, TwistLimit = twist };

    private static HingeJoint Hinge(float min, float max) => new() { MinAngle = min, MaxAngle = max };

    private static SceneObject Part(
        SceneObject parent,
        string name,
        Vector3 at,
        Vector3 size,
        float rise,
        float mass,
        Joint? joint = null
    )
    {
        var part = new SceneObject(name, parent.Transform);
        part.Transform.LocalPosition = at;
        part.AddComponent(new RigidBody { Mass = mass });
        // The rise shifts the box off the part's origin, which leaves the origin at the end
        // nearest the parent. An arm 0.28 long with a rise of -0.14 hangs from its origin.
        part.AddComponent(new BoxCollider { Size = size, Center = Vector3.Up * rise });
        // A joint needs a parent that already has a body, so the hips, whose parent is the bare
        // root, are made without one.
        if (joint is not null)
            part.AddComponent(joint).ConnectedBody = parent.GetComponent<RigidBody>();
        return part;
    }
}
