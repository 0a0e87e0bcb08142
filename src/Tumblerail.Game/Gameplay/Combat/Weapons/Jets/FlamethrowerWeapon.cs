namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>Sets alight whatever can burn.</summary>
public sealed class FlamethrowerWeapon : PushingWeapon
{
    [Authored]
    private bool _useTimeScaleOnKill;

    // A drag only starts its rumble: whatever it sounds like comes with its model.
    protected override AudioSystemUnit? JetSound => null;

    protected override LoopImpactInfo? JetFeedback => _hapticSettings?.FlamethrowerShootingFeedBack;

    public override void TryShot(Vector3 shotPoint, bool isHit)
    {
        base.TryShot(shotPoint, isHit);
        Expose<IgniterComponent>(_useTimeScaleOnKill);
    }
}
