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
        IfStillFightingAfter(_focusOnBossDelay, LookAtBoss);
    }

    protected override void StartAttack()
    {
        _player.PlayerMovement.ResetRotationLimit();
        IfStillFightingAfter(_showWeaponDelay, LendWeapon);
    }

    protected override void CheckAlive()
    {
        base.CheckAlive();
        if (_enemyAliveCount == 0)
            _player.IsDefaultForward = _player.IsRotateCamera = true;
    }

    private void LookAtBoss()
    {
        ShowOff(Enemies[0].TargetLookPoint);
        IfStillFightingAfter(_showWeaponDelay, () => ShowOff(null));
    }

    private void ShowOff(Transform? target)
    {
        _player.FocusedTarget = target;
        _player.ShouldCalculateTargetForward = Holder.IsBlockWeapon = target is not null;
        _player.IsDefaultForward = _player.IsRotateCamera = target is null;
    }

    private void IfStillFightingAfter(float gameSeconds, Action step) =>
        this.After(gameSeconds, () => (IsFighting ? step : null)?.Invoke());
}
