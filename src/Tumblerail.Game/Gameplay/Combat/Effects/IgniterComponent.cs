namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>Fire: the target catches, and an enemy panics until it falls.</summary>
public sealed class IgniterComponent : WeaponIteractComponent
{
    protected override void DamageFinished()
    {
        base.DamageFinished();
        Character?.IsBurning = true;
        (Character as Enemy)?.SwitchableFirePanicMovement(true);
    }
}
