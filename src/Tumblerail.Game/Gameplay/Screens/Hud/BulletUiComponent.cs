/*
 * Switching on takes the weapon in hand, shows its two counts and listens for changes; switching
 * off, or having no weapon, turns the root off. Attaching and detaching both go through Follow,
 * which keeps to one weapon at a time.
 */
namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>Counts the bullets of the weapon in hand, once a bound event has switched it on.</summary>
public sealed class BulletUiComponent : Component, IScreenComponent
{
    [Authored]
    private Text _currentBulletsText = null!;

    [Authored]
    private Text _maxBulletsText = null!;

    [Authored]
    private Transform _root = null!;

    private WeaponBase? _weapon;

    public void SwitchableUiComponent(bool isActive)
    {
        Follow(isActive ? LevelBase.Current?.Player.WeaponControllerBase.CurrentWeapon : null);
        _root.SceneObject.SetActive(_weapon is not null);
    }

    public void Hide() => Follow(null);

    /// <summary>
    /// Detaching first keeps a repeated call with the same weapon from attaching twice. Null only
    /// detaches, and the texts keep their last counts.
    /// </summary>
    private void Follow(WeaponBase? weapon)
    {
        _weapon?.OnCurrentBulletsCount -= ShowCurrent;
        _weapon?.OnMaxBulletCount -= ShowMax;
        _weapon = weapon;
        if (weapon is null)
            return;
        ShowCurrent(weapon.CurrentBullets);
        ShowMax(weapon.MaxBullets);
        weapon.OnCurrentBulletsCount += ShowCurrent;
        weapon.OnMaxBulletCount += ShowMax;
    }

    private void ShowCurrent(int count) => _currentBulletsText.Value = count.ToString();

    private void ShowMax(int count) => _maxBulletsText.Value = count.ToString();
}
