/*
 * Runs a fight from the player's entry to the last death. Enter stores the player through the base
 * class, halts the ride, subscribes to the enemies and wakes them; Update then keeps the player
 * turned to the nearest one while _isActive holds. A kill suspends that and schedules Recount,
 * whose CheckAlive lets the ride go on when nobody is left.
 */
namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>The ordinary fight: it stops the ride, sets its enemies on the player and lets go once they are all dead.</summary>
public sealed class AttackTrigger : AttackTriggerBase
{
    [Authored]
    private bool _isReloadAfterKills = true;
    private bool _isActive;
    private bool _isStartEnemies;
    private CharacterBase? _currentFocusEnemy;
    private Routine? _postKillCoroutine;

    /// <summary>Reading finds the nearest enemy that is alive and not alight; writing turns the player to it.</summary>
    private CharacterBase? NearestEnemy
    {
        get => FindNearestEnemy();
        set
        {
            if (value == _currentFocusEnemy || !_player.IsAlive)
                return;
            _currentFocusEnemy = value;
            _player.FocusedTarget = value?.TargetLookPoint;
        }
    }

    /// <summary>
    /// Meant for a fight already entered: Enter subscribes to everyone listed by then, so an
    /// earlier call would subscribe twice.
    /// </summary>
    public void AddMinion(Enemy enemy)
    {
        Enemies.Add(enemy);
        enemy.OnKilled += EnemyOnKilled;
    }

    public override void PreAttackActivate() => StartMoveEnemies();

    protected override void OnStart()
    {
        foreach (var enemy in Enemies.OfType<Enemy>())
            enemy.RagdollController?.SwitchableActive(false);
    }

    protected override void Update()
    {
        // This does real work: the getter searches afresh and the setter applies what it found.
        if (_isActive)
            NearestEnemy = NearestEnemy;
    }

    protected override void Enter(Player player)
    {
        base.Enter(player);
        _isActive = IsFocusTarget;
        player.SwitchMoveActivity(false);
        if (!IsFocusTarget)
            (player.FocusedTarget, player.ShouldCalculateTargetForward) = (null, false);

        player.OnKilled += PlayerOnKilled;
        foreach (var enemy in Enemies)
            enemy.OnKilled += EnemyOnKilled;
        StartMoveEnemies();
        // In a zone with no living enemy this releases the player at once.
        CheckAlive();
    }

    protected override void CheckAlive()
    {
        base.CheckAlive();
        if (_enemyAliveCount > 0 || !_player.IsAlive)
            return;

        _isActive = false;
        NearestEnemy = null;
        _player.SwitchMoveActivity(true);
        if (!IsFocusTarget)
            _player.ShouldCalculateTargetForward = true;
        if (_isReloadAfterKills)
            _player.WeaponControllerBase.CurrentWeapon?.Reload();
    }

    protected override void EnemyOnKilled(CharacterBase enemy)
    {
        enemy.OnKilled -= EnemyOnKilled;
        _isActive = false;
        // A new kill restarts the wait: with a delay of 1, kills at 0 and 0.6 give one recount, at
        // 1.6.
        _postKillCoroutine?.Stop();
        _postKillCoroutine = this.After(Wait.RealSeconds(_afterKillsDelay), Recount);
    }

    private void Recount()
    {
        CheckAlive();
        // After the last death this may turn true again, but the search then yields null, which
        // the setter ignores as unchanged.
        _isActive = IsFocusTarget;
    }

    private void PlayerOnKilled(CharacterBase player) => _isActive = false;

    private void StartMoveEnemies()
    {
        // PreAttackActivate may have woken them before Enter asks again.
        if (_isStartEnemies)
            return;

        _isStartEnemies = true;
        // FindAll returns a new list, so a minion added while the others are being woken does not
        // break the loop.
        foreach (var character in Enemies.FindAll(enemy => enemy.IsAlive))
        {
            character.SwitchMoveActivity(true);
            if (character is Enemy enemy)
                enemy.Engage();
            else if (character is Boss boss)
                boss.Triggered();
        }
    }
}
