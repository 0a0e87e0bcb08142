/*
 * Drives an enemy's animator by setting state machine parameters and swapping stock clips for the
 * enemy's own. Initialize hooks the ragdoll's events and installs the idle and upper-body clips,
 * while punch and dance clips go in just before their triggers. The ragdoll's events then steer
 * the blend back to animation: preparing to get up starts it, a fall stops it, and getting up ends
 * the ragdoll. Dispose removes those handlers.
 */
namespace Tumblerail.Game.Gameplay.Characters;

public enum IdleState
{
    None,
    Dance,
    Talk,
    Animation1,
    Animation2,
    Animation3,
    Animation4,
    Animation5,
}

[Authored]
public record struct IdleInfo(IdleState IdleState, AnimationClip? Animation);

/// <summary>An enemy's or boss's idling, walking, punching, panicking, dancing and getting up.</summary>
public sealed class EnemyAnimatorController : CharacterAnimatorControllerBase
{
    // The clips of the state machine that each enemy replaces with its own.
    private const string IdleAnimationName = "StartIdleDefault";
    private const string DanceAnimationName = "DanceSmall";
    private const string PunchAnimationName = "Upperbody Cut";
    private const string UpperBodyMoveAnimationName = "UpperBodyMoveDefault";

    [Authored]
    private IdleState _startIdleState;

    [Authored]
    private List<IdleInfo> _idleInfos = [];

    [Authored]
    private List<AnimationClip> _danceAnimations = [];

    [Authored]
    private AnimationClip? _punchAnimation;

    [Authored]
    private TransformInterpolator? _transformInterpolator;

    [Authored]
    private AnimationClip? _upperBodyMoveAnimation;

    [Authored]
    private bool _useUpperBodyLayer;

    /// <summary>
    /// Set it before Initialize, which reads it once to choose the idle clip.
    /// </summary>
    public IdleState StartIdleState
    {
        get => _startIdleState;
        set => _startIdleState = value;
    }

    public override void Initialize()
    {
        base.Initialize();
        if (_character.RagdollController is { } ragdoll)
        {
            ragdoll.OnGetUpEvent += GetUp;
            ragdoll.OnFall += StopBlending;
            ragdoll.OnPrepareGetUpEvent += BlendFromRagdoll;
        }
        // Find returns a default struct when no entry matches; its null clip makes Replace leave
        // the state machine's own clip in place.
        Replace(IdleAnimationName, _idleInfos.Find(info => info.IdleState == StartIdleState).Animation);
        Replace(UpperBodyMoveAnimationName, _upperBodyMoveAnimation);
        SetUpperBody(_useUpperBodyLayer);
    }

    /// <summary>
    /// A second call is harmless, since removing a handler that is no longer there does nothing.
    /// </summary>
    public override void Dispose()
    {
        if (_character.RagdollController is not { } ragdoll)
            return;

        ragdoll.OnGetUpEvent -= GetUp;
        ragdoll.OnFall -= StopBlending;
        ragdoll.OnPrepareGetUpEvent -= BlendFromRagdoll;
    }

    public override void StartAttack() => Animator?.SetTrigger("StartAttack");

    public override void SetForward(float forward) => Animator?.SetFloat("Forward", forward);

    public override void SetPunch()
    {
        // The swap comes before the trigger so that the state is entered with this enemy's clip.
        Replace(PunchAnimationName, _punchAnimation);
        Animator?.SetTrigger("Punch");
    }

    public void SetLegs(float legs) => Animator?.SetFloat("Legs", legs);

    public void SetDance()
    {
        // Draws a clip afresh for each dance, from Chance.Cosmetic and not from Chance.Game.
        Replace(DanceAnimationName, _danceAnimations.GetRandomElement(Chance.Cosmetic));
        Animator?.SetTrigger("Dance");
    }

    public void SetPanic(bool isPanic) => Animator?.SetBool("IsPanic", isPanic);

    /// <summary>
    /// Writes both flags each time, so ending the panic takes false for the movement flag too.
    /// </summary>
    public void SetFirePanic(bool isPanic, bool isMovement)
    {
        Animator?.SetBool("IsFirePanic", isPanic);
        Animator?.SetBool("IsMovementPanic", isMovement);
    }

    /// <summary>The pose of carrying a shield.</summary>
    public void SetUpperBody(bool useUpperBody) => Animator?.SetBool("UpperBody", useUpperBody);

    public void SetAppear() => Animator?.SetTrigger("Appear");

    public void SetStageOnTrigger() => Animator?.SetTrigger("GoOnStage");

    public void SetAngryBlockOnTrigger() => Animator?.SetTrigger("AngryBlockOn");

    public void SetAngryBlockOffTrigger() => Animator?.SetTrigger("AngryBlockOff");

    public void SetDeathTrigger() => Animator?.SetTrigger("Death");

    /// <summary>
    /// The ragdoll is switched off even for None, which plays no clip. Any state other than None
    /// and Supine gets the prone clip.
    /// </summary>
    public void GetUp(GetUpState state)
    {
        _character.RagdollController?.IsRagdoll = false;
        if (state != GetUpState.None)
            Animator?.Play(state == GetUpState.Supine ? "GetUpSupine" : "GetUpProne");
    }

    /// <summary>
    /// A null clip means "keep what is there", so unassigned clips need no check by the caller.
    /// </summary>
    private void Replace(string name, AnimationClip? clip)
    {
        if (clip is not null)
            Animator?.OverrideClip(name, clip);
    }

    private void BlendFromRagdoll() => _transformInterpolator?.Interpolate();

    private void StopBlending() => _transformInterpolator?.Disable();
}
