using System.Globalization;
using Quendral.ResourcesFramework.Demo;

namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>Shows what a level earned, and pays it.</summary>
public sealed class ResultRewardUiController : Component, IScreenComponent
{
    [Authored]
    private TextUniversal _rewardText = null!;

    [Authored]
    private string _rewardTextFormat = "{0}";

    [Authored]
    private TextUniversal _enemiesText = null!;

    [Authored]
    private TextUniversal _bossText = null!;

    [Authored]
    private string _enemiesTextFormat = "{0}";

    /// <summary>Paying changes its amount, so nothing else may use this asset.</summary>
    [Authored]
    private MainCurrencyRewardSO _reward = null!;

    private float _currentAmount;

    public void Initialize(ScreenBaseShowInfo? info)
    {
        if (info is not ResultScreenShowInfo result)
            return;
        _currentAmount = result.RewardAmount;
        _rewardText.Text = string.Format(CultureInfo.InvariantCulture, _rewardTextFormat, _currentAmount);
        _enemiesText.Text = string.Format(
            CultureInfo.InvariantCulture,
            _enemiesTextFormat,
            result.KilledEnemiesCount
        );
        _bossText.Text = string.Format(
            CultureInfo.InvariantCulture,
            _enemiesTextFormat,
            result.KilledBossesCount
        );
    }

    /// <summary>Pays at once; the top bar counts the coins up as the balance changes.</summary>
    public void Collect(float multiplier)
    {
        _reward.SetAmount(_currentAmount * multiplier);
        _reward.Collect();
    }
}
