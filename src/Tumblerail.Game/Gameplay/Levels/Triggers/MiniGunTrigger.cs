/*
 * Stages a fight with a borrowed weapon. Enter remembers the player's own weapon, subscribes to
 * the enemies, sets them moving, stops the player's movement and calls StartAttack, which lends
 * the weapon. Each kill leads to CheckAlive, and a count of zero schedules End, which either wins
 * the level or calls RideOn. StartAttack and CheckAlive are virtual, so a subclass can change when
 * the weapon is lent and what follows the last death.
 */
namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>A rampage: the player is lent a weapon until the last enemy is dead, then rides on or has won.</summary>
public class MiniGunTrigger : AttackTriggerBase
{
    [Authored]
    private BulletBase? _bulletPrefab;

    [Authored]
    private bool _isContinueLevel;

    /// <summary>A name from the weapon settings.</summary>
    [Authored]
    private string _weapon = "";

    [Authored]
    private AudioSystemUnit? _rampageSound;
    private WeaponInfo? _prevPlayerWeaponInfo;

    /// <summary>Whether the zone's fight is on.</summary>
    protected bool _isActive;

    protected PlayerWeaponController Holder => _player.PlayerWeaponController;

    protected static void SetActiveMinigun(bool isActive) =>
        ScreensManager.Instance.GetScreen<GameScreen>()?.SetActiveMinigun(isActive);

    protected override void Enter(Player player)
    {
        base.Enter(player);
        // Must be read before any weapon is lent, for this is what RideOn gives back.
        _prevPlayerWeaponInfo = Holder.CurrentWeaponInfo;
        foreach (var enemy in Enemies)
        {
            enemy.OnKilled += EnemyOnKilled;
            enemy.SwitchMoveActivity(true);
        }
        player.PlayerMovement.SwitchMovement(false);
        (player.FocusedTarget, player.ShouldCalculateTargetForward) = (null, false);
        // With nobody alive this already schedules End, yet the attack below still begins.
        CheckAlive();
        SetActiveMinigun(true);
        SfxAudioSystem.Instance.Play(_rampageSound);
        StartAttack();
    }

    protected override void StartAttack()
    {
        _isActive = true;
        LendWeapon();
        _player.Level.SetActiveFireEffect(true);
        _player.PlayerMovement.ResetRotationLimit();
    }

    protected override void EnemyOnKilled(CharacterBase enemy)
    {
        enemy.OnKilled -= EnemyOnKilled;
        CheckAlive();
    }

    /// <summary>
    /// The base version is not called: it would reset the player's target at once, whereas RideOn
    /// does so after the delay.
    /// </summary>
    protected override void CheckAlive()
    {
        _enemyAliveCount = Enemies.Count(enemy => enemy.IsAlive);
        if (_enemyAliveCount == 0)
            this.After(Wait.RealSeconds(_afterKillsDelay), End);
    }

    protected void LendWeapon()
    {
        var lent = WeaponSettings.Instance.GetWeaponInfo(_weapon);
        if (lent is not null)
        {
            Holder.SetWeapon(lent, setupCallback: LoadSpecialBullets);
            return;
        }

        // An unlisted name is logged, and the player fights on with the weapon he came with.
        Log.Error($"{this} lends '{_weapon}', which the weapon settings do not list");
        Holder.SetWeapon(_prevPlayerWeaponInfo);
    }

    /// <summary>
    /// Writes to the weapon in hand, so it is passed to SetWeapon as a callback; run before the
    /// swap, it would alter the weapon being replaced.
    /// </summary>
    private void LoadSpecialBullets()
    {
        if (_bulletPrefab is not null)
            Holder.CurrentWeapon?.CurrentBulletPrefab = _bulletPrefab;
    }

    private void End()
    {
        // Only RideOn restores movement and the earlier weapon; the winning branch leaves both as
        // they are.
        if (!_isContinueLevel)
            _player.Level.FinishLevel(isWin: true);
        else
            RideOn();
        _isActive = false;
        _player.Level.SetActiveFireEffect(false);
        SetActiveMinigun(false);
    }

    private void RideOn()
    {
        _player.SwitchMoveActivity(true);
        _player.ShouldCalculateTargetForward = true;
        _player.PlayerMovement.ResetRotationLimit();
        _player.FocusedTarget = _player.PlayerMovement.CurrentFocusedTarget;
        Holder.SetWeapon(_prevPlayerWeaponInfo);
    }
}
