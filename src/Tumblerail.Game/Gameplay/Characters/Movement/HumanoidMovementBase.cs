/*
 * Feeds the animator the body's level speed at each physics step, unless SetupMoveSpeed has marked
 * it as slowed; a character that is no HumanoidBase gets no walking animation.
 */
namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Tells the animator how fast the body walks.</summary>
public class HumanoidMovementBase : CharacterMovementBase
{
    protected HumanoidBase? _humanoidCharacter;

    public override void Initialize()
    {
        base.Initialize();
        _humanoidCharacter = _character as HumanoidBase;
    }

    protected override void PhysicsUpdate()
    {
        if (!_isSlowDowning)
            ShowWalking(_mainRigidbody.Velocity.SetY(0).Length());
    }

    protected void ShowWalking(float speed) => _humanoidCharacter?.AnimatorControllerBase.SetForward(speed);
}
