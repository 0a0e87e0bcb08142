namespace Tumblerail.Game.Gameplay.Settings;

/// <summary>How each kind of shot feels in the hand.</summary>
[Authored]
public sealed class HapticSettings : ConfigurationAsset
{
    public ImpactFeedback NextPointFeedBack { get; private set; }
    public ImpactFeedback ExplodeObjectFeedBack { get; private set; }
    public ImpactFeedback PistolShotFeedBack { get; private set; }
    public ImpactFeedback KnifeShotFeedBack { get; private set; }
    public ImpactFeedback ShotgunShotFeedBack { get; private set; }
    public ImpactFeedback GrenadeShotFeedBack { get; private set; }
    public ImpactFeedback CrossbowShotFeedBack { get; private set; }
    public ImpactFeedback MinigunShotFeedBack { get; private set; }
    public LoopImpactInfo WaterShootingFeedBack { get; private set; }
    public LoopImpactInfo BallWeaponShootingFeedBack { get; private set; }
    public LoopImpactInfo FlamethrowerShootingFeedBack { get; private set; }
    public LoopImpactInfo IcethrowerShootingFeedBack { get; private set; }
    public LoopImpactInfo UnicornShootingFeedBack { get; private set; }
}
