/*
 * Gives read-only access to authored haptic values, with one property for each private field.
 * Single events and shots use ImpactFeedback, while the weapons named as shooting use
 * LoopImpactInfo, so a caller has to handle the two kinds differently. The Authored mark sits on
 * the class and not on each field, and a new entry needs both a field and its property.
 */
namespace Tumblerail.Game.Gameplay.Settings;

/// <summary>How each kind of shot feels in the hand.</summary>
[Authored]
public sealed class HapticSettings : ConfigurationAsset
{
    /// <summary>
    /// None of these fields has an initializer, so an entry that is not authored keeps the default
    /// value of its type.
    /// </summary>
    private ImpactFeedback _nextPointFeedBack;
    private ImpactFeedback _explodeObjectFeedBack;
    private ImpactFeedback _pistolShotFeedBack;
    private ImpactFeedback _knifeShotFeedBack;
    private ImpactFeedback _shotgunShotFeedBack;
    private ImpactFeedback _grenadeShotFeedBack;
    private ImpactFeedback _crossbowShotFeedBack;
    private ImpactFeedback _minigunShotFeedBack;
    private LoopImpactInfo _waterShootingFeedBack;
    private LoopImpactInfo _ballWeaponShootingFeedBack;
    private LoopImpactInfo _flamethrowerShootingFeedBack;
    private LoopImpactInfo _icethrowerShootingFeedBack;
    private LoopImpactInfo _unicornShootingFeedBack;

    public ImpactFeedback NextPointFeedBack => _nextPointFeedBack;
    public ImpactFeedback ExplodeObjectFeedBack => _explodeObjectFeedBack;
    public ImpactFeedback PistolShotFeedBack => _pistolShotFeedBack;
    public ImpactFeedback KnifeShotFeedBack => _knifeShotFeedBack;
    public ImpactFeedback ShotgunShotFeedBack => _shotgunShotFeedBack;
    public ImpactFeedback GrenadeShotFeedBack => _grenadeShotFeedBack;
    public ImpactFeedback CrossbowShotFeedBack => _crossbowShotFeedBack;
    public ImpactFeedback MinigunShotFeedBack => _minigunShotFeedBack;
    public LoopImpactInfo WaterShootingFeedBack => _waterShootingFeedBack;
    public LoopImpactInfo BallWeaponShootingFeedBack => _ballWeaponShootingFeedBack;
    public LoopImpactInfo FlamethrowerShootingFeedBack => _flamethrowerShootingFeedBack;
    public LoopImpactInfo IcethrowerShootingFeedBack => _icethrowerShootingFeedBack;
    public LoopImpactInfo UnicornShootingFeedBack => _unicornShootingFeedBack;
}
