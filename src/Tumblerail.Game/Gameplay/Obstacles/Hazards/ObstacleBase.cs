/*
 * Gives hazards a common way to be set off. Touches pass through CanCollision and other obstacles
 * through TryActivate, and both end in Activate, which subclasses extend. IsActive is never reset,
 * so those paths work once, while a direct call to Activate runs again. Subclasses find the
 * touched limb with BodyPart and kill its character with Crush.
 */
namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>A hazard that a touch, a shot or another hazard sets off. Touches do so once; calls may repeat.</summary>
public class ObstacleBase : Component, IContactListener, ITriggerListener
{
    private const string ActivateAnimation = "Activate";

    [Authored]
    private bool _activateOnTrigger = true;

    [Authored]
    private bool _activateOnCollision = true;

    [Authored]
    private bool _activateAfterAnyCollision;

    [Authored]
    private bool _activateOnForce = true;

    [Authored]
    private Animator? _animator;

    [Authored]
    private SceneObject[] _ignoreCollisionObjects = [];

    /// <summary>The obstacles that set this one off.</summary>
    [Authored]
    private ObstacleBase[] _obstaclesForActivateCurrent = [];

    [Authored]
    private AudioSystemUnit? _activateSound;

    [Authored]
    protected AudioSystemUnit? _killEnemySound;
    private AudioSystemAudioSource? _killEnemyAudioSourceUnit;

    public event Action? OnActivate;

    public bool ActivateOnForce => _activateOnForce;

    /// <summary>True for good from the first activation on.</summary>
    public bool IsActive { get; private set; }
    public Contact? LastCollision { get; private set; }

    public virtual void Activate()
    {
        _animator?.SetTrigger(ActivateAnimation);
        // Set before OnActivate is raised, so two obstacles that set each other off do not loop:
        // the second finds the first already active.
        IsActive = true;
        OnActivate?.Invoke();
        SfxAudioSystem.Instance.Play(_activateSound);
    }

    public void TryActivate()
    {
        if (!IsActive)
            Activate();
    }

    /// <summary>
    /// The ignore list only prevents activation; OnContactEnter can still kill an enemy listed
    /// there.
    /// </summary>
    public bool CanCollision(SceneObject other) => !IsActive && !_ignoreCollisionObjects.Contains(other);

    public virtual void OnTriggerEnter(Collider other)
    {
        if (_activateOnTrigger && CanCollision(other.SceneObject))
            Activate();
    }

    public virtual void OnContactEnter(Contact contact)
    {
        LastCollision = contact;
        // Stands outside the activation check, so an enemy's touch kills it even when the obstacle
        // is already active.
        if (BodyPart(contact.SceneObject, LayersNames.Character)?.Character is Enemy enemy)
            enemy.HealthComponent.Kill();
        if (_activateOnCollision && CanCollision(contact.SceneObject))
            Activate();
    }

    protected override void OnStart()
    {
        // An override of OnStart must call this one, or these obstacles no longer set it off.
        foreach (var obstacle in _obstaclesForActivateCurrent)
            obstacle.OnActivate += TryActivate;
    }

    /// <summary>
    /// Null stands for both a wrong layer and a missing component, so callers need one test.
    /// </summary>
    protected static CollisionEntity? BodyPart(SceneObject touched, string layer) =>
        touched.Transform.IsOnLayer(layer) ? touched.GetComponent<CollisionEntity>() : null;

    /// <summary>Kills without slow motion, cutting the last kill's sound short.</summary>
    protected void Crush(CharacterBase character)
    {
        // Further limbs of a dead character must not replay the sound.
        if (!character.IsAlive)
            return;

        character.HealthComponent.Kill(DamageType.Explosion, useTimeScaleOnKill: false);
        SfxAudioSystem.Instance.Stop(_killEnemyAudioSourceUnit);
        _killEnemyAudioSourceUnit = SfxAudioSystem.Instance.Play(_killEnemySound);
    }
}
