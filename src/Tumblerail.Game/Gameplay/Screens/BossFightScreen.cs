/*
 * Initialize takes the fighters from the record, draws the boss's bar and attaches the handlers,
 * Show resets the red edge and the bar's colour, and Hide detaches. In between, events drive the
 * screen: a hit on either fighter redraws that fighter's share, and the boss's block status picks
 * the bar's colour. Hide detaches through the same fields, so they must still hold the fighters
 * that the handlers were attached to.
 */
namespace Tumblerail.Game.Gameplay.Screens;

public sealed class BossFightInfo : ScreenBaseShowInfo
{
    public Boss? Boss { get; init; }
    public Player? Player { get; init; }
}

/// <summary>Replaces the game screen in a boss fight: the boss's health, and a red edge that deepens as the player is hurt.</summary>
public sealed class BossFightScreen : ScreenBase
{
    [Authored]
    private Image _bossHealthIndicator = null!;

    [Authored]
    private Image _bossHealthFiller = null!;

    [Authored]
    private Image _damageEffect = null!;

    [Authored]
    private Color _shieldHealthColor = new(0, 0, 1, 1);

    [Authored]
    private Color _defaultHealthColor = new(1, 0, 0, 1);

    private Boss? _boss;
    private Player? _player;

    /// <summary>A record of another kind keeps the last fighters.</summary>
    public override void Initialize(ScreenBaseShowInfo? info)
    {
        base.Initialize(info);
        if (info is BossFightInfo fight)
            (_boss, _player) = (fight.Boss, fight.Player);
        OnBossTakeHit();
        _boss?.HealthComponent.OnTakeHit += OnBossTakeHit;
        _boss?.OnBlockStatusChanges += OnBossBlockStatusChanges;
        _player?.HealthComponent.OnTakeHit += OnPlayerTakeHit;
    }

    public override void Show()
    {
        base.Show();
        ShowDamage(0);
        OnBossBlockStatusChanges(isBlocked: false);
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        base.Hide(info);
        if (_boss is null)
            return;

        _boss.HealthComponent.OnTakeHit -= OnBossTakeHit;
        _boss.OnBlockStatusChanges -= OnBossBlockStatusChanges;
        _player?.HealthComponent.OnTakeHit -= OnPlayerTakeHit;
    }

    /// <summary>
    /// Initialize also calls this directly, so the bar is right before the first hit; without a
    /// boss it is drawn full.
    /// </summary>
    private void OnBossTakeHit() =>
        _bossHealthIndicator.FillAmount = _boss?.HealthComponent.HealthRation ?? 1;

    /// <summary>
    /// Attached through a null check on the player, hence the "!". With 0.3 of the health left, the
    /// edge gets an alpha of 0.7.
    /// </summary>
    private void OnPlayerTakeHit() => ShowDamage(1 - _player!.HealthComponent.HealthRation);

    private void OnBossBlockStatusChanges(bool isBlocked) =>
        _bossHealthFiller.Color = isBlocked ? _shieldHealthColor : _defaultHealthColor;

    private void ShowDamage(float share) =>
        _damageEffect.Color = _damageEffect.Color with { A = Scalar.Clamp01(share) };
}
