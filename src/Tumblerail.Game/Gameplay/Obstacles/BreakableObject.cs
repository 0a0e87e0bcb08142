/*
 * Replaces an intact prop with physics pieces. A contact, a trigger entry or a direct call leads
 * to TriggerBreak, which works once, removes the model and its collider and hands over to
 * BreakObject; that spawns the pieces, pushes them, plays the effects and schedules the clean-up.
 * SpawnPieces fills fragmentsRigidbodies, so the methods that push or freeze pieces have nothing
 * to act on before a break. Touches count only after the start delays set up in OnCreated, while
 * direct calls do not wait for them.
 */
namespace BreakableObjects;

/// <summary>
/// A prop that shatters into prepared pieces when it is shot or struck hard enough. Its intact model is its
/// child "object"; the pieces are the children of "fragments" in the fragment template.
/// </summary>
public sealed class BreakableObject : Component, IContactListener, ITriggerListener
{
    // Pieces a little smaller than their gaps do not start out pressed against each other.
    private const float AdaptiveScaleCorrectionFactor = 0.95f;

    [Authored]
    private Transform? fragments;

    [Authored]
    private bool _shouldSwitchFragmentsActivity;

    [Authored]
    private float waitForRemoveCollider = 1;

    [Authored]
    private float waitForRemoveRigid = 10;

    [Authored]
    private float waitForDestroy = 2;

    [Authored]
    private float explosiveForce = 350;

    /// <summary>The fastest contact it survives, in metres a second.</summary>
    [Authored]
    private float durability = 5;

    [Authored]
    private ParticleSystem? breakParticles;

    [Authored]
    private bool adaptiveScale;

    [Authored]
    private MulticallInfo breakMulticallInfo = MulticallInfo.Default;

    [Authored]
    private AudioSystemUnit? breakSound;

    [Authored]
    private ImpactFeedback breakImpact = ImpactFeedback.None;

    [Authored]
    private LayerMask ignoredCollisionLayers;

    [Authored]
    private float ignoreCollisionStartDelay = -1;

    [Authored]
    private int ignoreCollisionStartFrames = -1;
    private readonly List<RigidBody> fragmentsRigidbodies = [];
    private bool isTriggered;
    private bool canCollision;
    private Collider? breakableCollider;

    public event Action? OnBeforeBreak;
    public event Action? OnBreak;

    public bool CanBreak { get; set; } = true;

    /// <summary>The intact model, from the break on.</summary>
    public Transform? DestroyObject { get; set; }
    public IReadOnlyList<RigidBody> FragmentsRigidbodies => fragmentsRigidbodies;

    public void TriggerBreak()
    {
        // An attempt refused because of CanBreak or an inactive object leaves isTriggered unset,
        // so a later one can still succeed.
        if (isTriggered || !IsActiveAndEnabled || !CanBreak)
            return;

        // Set before the events are raised, so a handler that calls TriggerBreak again returns
        // here at once.
        isTriggered = true;
        OnBeforeBreak?.Invoke();
        DestroyObject = Transform.Find("object");
        // Without a child "object" there are no pieces and no effects, yet OnBreak is still raised
        // and the prop counts as broken.
        if (DestroyObject is not null)
        {
            DestroyObject.SceneObject.Destroy();
            breakableCollider?.Enabled = false;
            breakableCollider?.Destroy();
            GetComponent<RigidBody>()?.Destroy();
            BreakObject(DestroyObject);
        }
        OnBreak?.Invoke();
    }

    /// <summary>Breaks it and throws the pieces one way, each up to <paramref name="percentRandom"/> harder or softer.</summary>
    public void TriggerBreak(Vector3 directionForce, float force, float percentRandom)
    {
        // If the prop is already broken this does nothing, but the existing pieces still get the
        // push below.
        TriggerBreak();
        AddForce(directionForce, force, percentRandom);
    }

    public void AddForce(Vector3 directionForce, float force, float percentRandom)
    {
        // A force of 200 with 25 percent gives a range of 150 to 250. Each axis draws its own
        // factor from it, so the direction scatters a little, while an axis that is zero in
        // directionForce stays zero.
        var (min, max) = ((100 - percentRandom) / 100 * force, (100 + percentRandom) / 100 * force);
        foreach (var piece in fragmentsRigidbodies)
        {
            piece.AddForce(directionForce * RandomVector(min, max));
            piece.AddTorque(RandomVector(-min, max));
        }
    }

    /// <summary>Throws the pieces every which way.</summary>
    public void AddForce(float force, int startIndex = 0)
    {
        // The first startIndex pieces are left alone; an index past the end pushes none.
        foreach (var piece in fragmentsRigidbodies.Skip(startIndex))
        {
            piece.AddForce(RandomVector(-force, force));
            piece.AddTorque(RandomVector(-force, force));
        }
    }

    public void SwitchRigidbodyKinematic(bool isKinematic, int startIndex = 0)
    {
        foreach (var piece in fragmentsRigidbodies.Skip(startIndex))
            SwitchRigidbodyKinematic(piece, isKinematic);
    }

    public void SwitchRigidbodyKinematic(RigidBody piece, bool isKinematic) =>
        piece.IsKinematic = isKinematic;

    public void OnContactEnter(Contact contact)
    {
        if (Heeds(contact.SceneObject) && contact.RelativeVelocity.Length() > durability)
            TriggerBreak();
    }

    public void OnTriggerEnter(Collider other)
    {
        // Reacts only while the prop's own collider is a trigger; a solid one breaks through
        // OnContactEnter, where speed matters.
        if (Heeds(other.SceneObject) && breakableCollider is { IsTrigger: true })
            TriggerBreak();
    }

    protected override void OnCreated()
    {
        breakableCollider = GetComponent<Collider>();
        var delays = DelayManager.Instance;
        // Both waits must finish before touches count, so the longer of the two decides.
        delays.WaitAll(
            [
                delays.ExecuteInTime(ignoreCollisionStartDelay, null),
                delays.ExecuteInNFrames(ignoreCollisionStartFrames, null),
            ],
            () => canCollision = true
        );
    }

    private static Vector3 RandomVector(float min, float max) =>
        new(Chance.Game.Range(min, max), Chance.Game.Range(min, max), Chance.Game.Range(min, max));

    private bool Heeds(SceneObject other) => canCollision && !ignoredCollisionLayers.Contains(other.Layer);

    private void BreakObject(Transform model)
    {
        // The timer runs on the particles themselves, so their removal does not depend on this
        // object, which may be destroyed sooner.
        if (breakParticles?.Instantiate(Transform.Position, Transform.Rotation) is { } particles)
            particles.After(particles.Duration, particles.SceneObject.Destroy);

        // Must come before the push, which works on the bodies collected here.
        var pieces = SpawnPieces(model);
        if (explosiveForce > 0)
            AddForce(explosiveForce);
        else
            fragmentsRigidbodies.ForEach(piece => piece.Velocity = Vector3.Zero);
        // Sound and haptics share one permit, so when TryPlay refuses, both are left out.
        if (breakMulticallInfo.TryPlay())
        {
            SfxAudioSystem.Instance.Play(breakSound);
            HapticManager.Instance.Impact(breakImpact);
        }

        // A wait of zero or less switches its step off. Bodies are frozen only if that comes
        // before the destruction: with the defaults, 10 is not below 2, so colliders go off after
        // 1 second and everything is destroyed after 2.
        if (waitForRemoveCollider > 0)
            this.After(
                waitForRemoveCollider,
                () => pieces.ForEach(piece => piece.GetComponent<Collider>()?.Enabled = false)
            );
        if (waitForRemoveRigid > 0 && waitForRemoveRigid < waitForDestroy)
            this.After(waitForRemoveRigid, () => SwitchRigidbodyKinematic(true));
        if (waitForDestroy > 0)
            this.After(waitForDestroy, SceneObject.Destroy);
    }

    private List<Transform> SpawnPieces(Transform model)
    {
        // A missing template, or one without a "fragments" child, gives an empty list, and the
        // break goes on without pieces.
        List<Transform> pieces = [.. fragments?.Instantiate(Transform).Find("fragments")?.Children ?? []];
        foreach (var piece in pieces)
        {
            if (piece.TryGetComponent<RigidBody>(out var body))
                fragmentsRigidbodies.Add(body);
            // A piece takes its active state from the model's child of the same name, so parts
            // already hidden on the model do not reappear as debris. Pieces without a match keep
            // their own state.
            if (_shouldSwitchFragmentsActivity && model.Find(piece.Name) is { } intact)
                piece.SceneObject.SetActive(intact.SceneObject.IsActiveSelf);
            // Moves the prop's scale into the pieces. With a prop scale of 2, a piece of scale 1
            // at local position 0.5 becomes scale 1.9 at position 1. The prop's own scale is then
            // reset to 1 below, or it would be applied twice.
            if (adaptiveScale)
            {
                piece.LocalScale *= Transform.LocalScale * AdaptiveScaleCorrectionFactor;
                piece.LocalPosition *= Transform.LocalScale;
            }
        }
        if (adaptiveScale)
            Transform.LocalScale = Vector3.One;
        return pieces;
    }
}
