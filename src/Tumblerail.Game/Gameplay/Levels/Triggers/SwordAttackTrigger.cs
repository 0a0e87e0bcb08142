/*
 * Runs a slow-motion sword fight. Enter subscribes to deaths and cuts and slows time; Update then
 * points the player at the nearest enemy or, failing that, the nearest uncut prop. A death or a
 * cut pauses that focus and schedules CheckAlive, which recounts what is left. When nothing is
 * left, or when the player dies, End restores the time scale and the field of view.
 */
namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>The sword run: the ride goes on in slow motion until every enemy is dead and every listed prop is cut.</summary>
public sealed class SwordAttackTrigger : AttackTriggerBase
{
    [Authored]
    private float _fov;

    [Authored]
    private float _durationChangeFov = 0.05f;

    /// <summary>The time scale sets in at once; the duration is that of the return.</summary>
    [Authored]
    private TimeChangeInfo _timeScaleInfo;

    [Authored]
    private Curve? _fovCurve;

    [Authored]
    private List<SliceableObject> _sliceObjects = [];
    private bool _isActive;
    private bool _isStartEnemies;
    private bool _isEnded;
    private Transform? _currentFocusEnemy;
    private Routine? _postKillCoroutine;
    private int _slicedObjectCount;

    private CameraController Camera => _player.Level.CameraController;

    private SliceableObject? NearestObjectSlicer =>
        Nearest(_sliceObjects, IsUncut, static prop => prop.Transform);

    public override void PreAttackActivate()
    {
        // A PreAttackTrigger may call this ahead of the fight, and a repeated call must not start
        // the enemies again.
        if (_isStartEnemies)
            return;

        _isStartEnemies = true;
        foreach (var character in Enemies)
        {
            character.SwitchMoveActivity(true);
            (character as Enemy)?.AnimatorControllerBase.SetPunch();
        }
    }

    protected override void Update()
    {
        if (!_isActive)
            return;

        if (FindNearestEnemy() is { } enemy)
            Focus(enemy.Transform, enemy.TargetLookPoint);
        else if (NearestObjectSlicer is { SceneObject.IsActive: true } prop)
            Focus(prop.Transform, prop.Transform);
        else
            Focus(null, null);
    }

    protected override void Enter(Player player)
    {
        base.Enter(player);
        if (!IsFocusTarget)
            (player.FocusedTarget, player.ShouldCalculateTargetForward) = (null, false);

        player.OnKilled += PlayerOnKilled;
        foreach (var enemy in Enemies)
            enemy.OnKilled += EnemyOnKilled;
        foreach (var prop in _sliceObjects)
            prop.OnSliced += SliceObject;
        SlowDown();
        CheckAlive();
    }

    protected override void CheckAlive()
    {
        // Both numbers are counted afresh, not decremented, so several kills within one delay are
        // all seen by a single check.
        _enemyAliveCount = Enemies.Count(enemy => enemy.IsAlive);
        _slicedObjectCount = _sliceObjects.Count(IsUncut);
        // Turns the focus back on after RecountSoon paused it.
        _isActive = IsFocusTarget;
        if (_enemyAliveCount > 0 || _slicedObjectCount > 0)
            return;

        End();
        _player.SwitchMoveActivity(true);
        _player.FocusedTarget = _player.PlayerMovement.CurrentFocusedTarget;
        // Enter cleared this flag when the trigger sets no focus target, so here it is turned on
        // again; otherwise it keeps its value.
        _player.ShouldCalculateTargetForward |= !IsFocusTarget;
        RestoreVerticalLook();
    }

    protected override void EnemyOnKilled(CharacterBase enemy)
    {
        enemy.OnKilled -= EnemyOnKilled;
        RecountSoon();
    }

    protected override void CloseCurrentTutorial()
    {
        base.CloseCurrentTutorial();
        // TutorialPrompt.Close puts time back to normal, so slow motion has to be set again while
        // the fight lasts.
        if (!_isEnded)
            SlowDown();
    }

    /// <summary>
    /// A prop whose own active flag is off counts as done, so it cannot hold up the end.
    /// </summary>
    private static bool IsUncut(SliceableObject prop) =>
        prop is { IsSliced: false, SceneObject.IsActiveSelf: true };

    private void SliceObject(SliceableObject prop)
    {
        prop.OnSliced -= SliceObject;
        RecountSoon();
    }

    private void RecountSoon()
    {
        _isActive = false;
        // A new kill restarts the wait: with a delay of 0.5, kills at 0 and 0.3 seconds lead to
        // one check at 0.8.
        _postKillCoroutine?.Stop();
        _postKillCoroutine = this.After(Wait.RealSeconds(_afterKillsDelay), CheckAlive);
    }

    // It stays subscribed after the zone is over, so a later death is still heard as a knockout.
    private void PlayerOnKilled(CharacterBase player)
    {
        SfxAudioSystem.Instance.Play(
            GameManager.Instance.GetConfig<SoundSettings>()?.PunchSoundOnKillingPlayer
        );
        End();
    }

    private void Focus(Transform? target, Transform? lookPoint)
    {
        // Clearing always goes through, but a new target is written only when it differs from the
        // current one and the player is alive.
        if (target is null || (target != _currentFocusEnemy && _player.IsAlive))
            (_currentFocusEnemy, _player.FocusedTarget) = (target, lookPoint);
    }

    private void SlowDown()
    {
        TimeManager.Instance.SetTimeScale(_timeScaleInfo.TimeScale);
        Zoom(_fov);
    }

    private void End()
    {
        (_isEnded, _isActive) = (true, false);
        TimeManager.Instance.SetDefault(_timeScaleInfo.SwitchDuration);
        Zoom(_player.Level.DefaultFOV);
    }

    private void Zoom(float fov) => Camera.SwitchSize(new TweenInfo(_durationChangeFov, fov, _fovCurve));
}
