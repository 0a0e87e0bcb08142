namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>
/// A rampage with an entrance: the first enemy is shown off while the weapon is swapped. A <see cref="Boss"/>
/// also needs an <see cref="AttackTrigger"/>, which alone makes him vulnerable.
/// </summary>
public sealed class BossTrigger : MiniGunTrigger
{
    [Authored]
    private float _focusOnBossDelay = 1.5f;

    [Authored]
    private float _showWeaponDelay = 2;

    protected override void Enter(Player player)
    {
        base.Enter(player);
        SetActiveMinigun(false);
        foreach (var enemy in Enemies.OfType<Enemy>())
            enemy.EnemyAnimatorController?.SetAppear();
        Holder.HideWeapon(info: null, isForce: false);
        this.After(_focusOnBossDelay, LookAtBoss);
    }

    protected override void StartAttack()
    {
        _isActive = true;
        _player.PlayerMovement.ResetRotationLimit();
        this.After(_showWeaponDelay, LendWeapon);
    }

    protected override void CheckAlive()
    {
        base.CheckAlive();
        if (_enemyAliveCount == 0)
            _player.IsDefaultForward = _player.IsRotateCamera = true;
    }

    // Content gives every such zone its enemy.
    private void LookAtBoss()
    {
        _player.FocusedTarget = Enemies[0].TargetLookPoint;
        _player.ShouldCalculateTargetForward = true;
        _player.IsDefaultForward = _player.IsRotateCamera = false;
        Holder.IsBlockWeapon = true;
        this.After(_showWeaponDelay, LookAway);
    }

    private void LookAway()
    {
        Holder.IsBlockWeapon = false;
        _player.FocusedTarget = null;
        _player.ShouldCalculateTargetForward = false;
        _player.IsDefaultForward = _player.IsRotateCamera = true;
    }
}
