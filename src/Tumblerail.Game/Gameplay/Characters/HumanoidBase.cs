/*
 * Joins a character's animator, collision controller and optional ragdoll to its life cycle.
 * Validate fills in the first two where none is authored, Initialize starts the parts and then
 * subscribes to the collision events, and Dispose stops them and unsubscribes. A contact reported
 * by the collision controller reaches OnOnCharacterTriggerEnter, which breaks breakables and hands
 * triggers to SetOff for the calls that fit the character's team. Camera visibility pauses and
 * resumes the animation, and IsTargetActive registers the character with the level's connector.
 */
namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>A character with a skeleton: it is animated, can go limp, and sets off the triggers its body enters.</summary>
public class HumanoidBase : CharacterBase
{
    [Authored]
    protected bool _isTutorActive;

    [Authored]
    private WorldObjectConnectorTransformTarget? _objectConnectorTransform;

    [Authored]
    private CharacterAnimatorControllerBase _animatorControllerBase = null!;

    [Authored]
    private CharacterCollisionController _characterCollisionController = null!;

    [Authored]
    private RagdollController? _ragdollController;
    private bool _isTargetActive;

    public CharacterAnimatorControllerBase AnimatorControllerBase => _animatorControllerBase;
    public CharacterCollisionController CharacterCollisionController => _characterCollisionController;
    public RagdollController? RagdollController => _ragdollController;

    /// <summary>Whether a tutorial's marker points at it.</summary>
    public bool IsTargetActive
    {
        get => _isTargetActive;
        set
        {
            // A refused change leaves the old value in place: without the tutorial flag or a
            // connector target, setting true still reads back as false. The equality check keeps
            // the same target from being added or removed twice in a row.
            if (!_isTutorActive || _isTargetActive == value || _objectConnectorTransform is not { } target)
                return;

            _isTargetActive = value;
            if (value)
                Level.TransformWorldObjectConnector?.AddTarget(target);
            else
                Level.TransformWorldObjectConnector?.RemoveTarget(target);
        }
    }

    public override void Validate()
    {
        base.Validate();
        _animatorControllerBase ??= GetComponent<CharacterAnimatorControllerBase>()!;
        _characterCollisionController ??= GetComponent<CharacterCollisionController>()!;
    }

    public override void Initialize()
    {
        base.Initialize();
        _characterCollisionController.Initialize();
        _ragdollController?.Initialize();
        _animatorControllerBase?.Initialize();
        _characterCollisionController.OnCharacterTriggerEnter += OnOnCharacterTriggerEnter;
        _characterCollisionController.OnCharacterCollisionEnter += OnOnCharacterCollisionEnter;
    }

    public override void Dispose()
    {
        base.Dispose();
        _characterCollisionController.Dispose();
        _ragdollController?.Dispose();
        _animatorControllerBase?.Dispose();
        _characterCollisionController.OnCharacterTriggerEnter -= OnOnCharacterTriggerEnter;
        _characterCollisionController.OnCharacterCollisionEnter -= OnOnCharacterCollisionEnter;
    }

    protected override void CameraVisibilityChanged(bool isCharacterVisibleByCamera)
    {
        // A speed of 0 holds the animation while the camera cannot see the character; the
        // ragdoll's activity follows the same flag.
        _animatorControllerBase.Speed = isCharacterVisibleByCamera ? 1 : 0;
        _ragdollController?.SwitchFullActivity(isCharacterVisibleByCamera);
    }

    protected virtual void OnOnCharacterCollisionEnter(Contact collision) { }

    private void OnOnCharacterTriggerEnter(Collider other)
    {
        // The events stay subscribed until Dispose, so a dead body can still report contacts;
        // without this check it would set off triggers and break things as it falls.
        if (!IsAlive)
            return;

        if (other.IsOnLayer(LayersNames.Trigger) && other.TryGetComponent<TriggerBase>(out var trigger))
            SetOff(trigger);
        if (other.IsOnLayer(LayersNames.Breakable))
            other.GetComponent<BreakableObject>()?.TriggerBreak();
    }

    private void SetOff(TriggerBase trigger)
    {
        // The general call comes first, whatever the character is. The second needs both type and
        // team to match, so a Player whose Team is something else gets just the general one.
        trigger.AnyCharacterTrigger(this);
        if (this is Player { Team: CharacterTeam.Player } player)
            trigger.PlayerCharacterTrigger(player);
        else if (this is Enemy { Team: CharacterTeam.Enemy } enemy)
            trigger.EnemyCharacterTrigger(enemy);
    }
}
