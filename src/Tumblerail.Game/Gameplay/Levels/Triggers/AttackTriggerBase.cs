namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>The base of every fight zone: its enemies, how the player looks about in it, and its tutorial.</summary>
public class AttackTriggerBase : TriggerBase
{
    [Authored]
    private List<CharacterBase?> _enemies = [];

    /// <summary>Real seconds from a kill to the recount.</summary>
    [Authored]
    protected float _afterKillsDelay;

    [Authored]
    private bool _isVerticalLook;

    [Authored]
    private bool _isTutor;

    [Authored]
    private TutorialType _tutorialType;

    [Authored]
    private CommonInputReader? _inputReader;
    protected Player _player = null!;
    protected int _enemyAliveCount;
    private List<CharacterBase>? _presentEnemies;
    private bool _isTutorActivated;
    private bool _prevIsVerticalLook;

    /// <summary>The authored enemies, less any missing entry. Minions join it during the fight.</summary>
    public List<CharacterBase> Enemies => _presentEnemies ??= [.. _enemies.OfType<CharacterBase>()];

    /// <summary>The player has come in. A zone is entered once, however many parts of the body touch it.</summary>
    public bool IsEntered => _player is not null;

    /// <summary>Whether the weapon in hand wants the player turned toward the nearest enemy.</summary>
    protected bool IsFocusTarget => _player.WeaponControllerBase.CurrentWeaponInfo?.IsFocusTarget ?? false;

    public sealed override void PlayerCharacterTrigger(Player character)
    {
        base.PlayerCharacterTrigger(character);
        if (!IsEntered)
            Enter(character);
    }

    /// <summary>Adds to the authored enemies while a level is being built.</summary>
    public void Enlist(CharacterBase enemy) => _enemies.Add(enemy);

    /// <summary>Wakes the enemies before the player arrives.</summary>
    public virtual void PreAttackActivate() { }

    protected virtual void Enter(Player player)
    {
        _player = player;
        _prevIsVerticalLook = player.IsVerticalLook;
        player.IsVerticalLook = _isVerticalLook;
        TryActivateTutorial();
    }

    protected virtual void CheckAlive()
    {
        _enemyAliveCount = Enemies.Count(enemy => enemy.IsAlive);
        if (_enemyAliveCount > 0)
            return;

        _player.FocusedTarget = _player.PlayerMovement.CurrentFocusedTarget;
        RestoreVerticalLook();
    }

    protected void RestoreVerticalLook() => _player.IsVerticalLook = _prevIsVerticalLook;

    /// <summary>The nearest that is alive and not alight.</summary>
    protected CharacterBase? FindNearestEnemy() =>
        Nearest(
            Enemies,
            static enemy => enemy is { IsAlive: true, IsBurning: false },
            static enemy => enemy.MainTransform
        );

    /// <summary>Nearest to the player; of two equally near, the earlier.</summary>
    protected T? Nearest<T>(List<T> candidates, Func<T, bool> counts, Func<T, Transform> placeOf)
        where T : class
    {
        T? nearest = null;
        var best = float.MaxValue;
        foreach (var each in candidates)
        {
            var distance = Vector3.Distance(placeOf(each).Position, _player.MainTransform.Position);
            if (counts(each) && distance < best)
                (nearest, best) = (each, distance);
        }
        return nearest;
    }

    protected virtual void EnemyOnKilled(CharacterBase enemy) { }

    protected virtual void StartAttack() { }

    protected virtual void TryActivateTutorial()
    {
        if (!_isTutor || _isTutorActivated)
            return;

        _isTutorActivated = true;
        TutorialPrompt.Open(_tutorialType, _inputReader!, _player, CloseCurrentTutorial);
    }

    protected virtual void CloseCurrentTutorial() => TutorialPrompt.Close();
}
