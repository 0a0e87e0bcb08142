/*
 * Adds freezing to the spray: after the base has handled the shot, Expose gives the
 * FreezerComponent under the pointer one frame's exposure.
 */
namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>Freezes whatever can be frozen.</summary>
public sealed class IcethrowerWeapon : PushingWeapon
{
    [Authored]
    private bool _useTimeScaleOnKill;

    protected override LoopImpactInfo? JetFeedback => _hapticSettings?.IcethrowerShootingFeedBack;

    public override void TryShot(Vector3 shotPoint, bool isHit)
    {
        base.TryShot(shotPoint, isHit);
        Expose<FreezerComponent>(_useTimeScaleOnKill);
    }
}
