/*
 * Supplies default wording for levels, rewards, chests and unlocks as settable properties, so that
 * authored values can replace the initial ones. A replacement for a format must keep its {0}, or
 * the formatted text loses its number.
 */
namespace Tumblerail.Game.Framework.Core;

/// <summary>The texts that the screens fall back on. In a format, {0} stands for a number.</summary>
[Authored]
public sealed class TextsSettings : ConfigurationAsset
{
    /// <summary>
    /// StatisticsManager.PlayerName passes this as the default of its load, so it is not itself
    /// saved as the player's choice.
    /// </summary>
    public string PlayerDefaultName { get; set; } = "Player";
    public string LevelFormat { get; set; } = "Level {0}";
    public string BonusLevel { get; set; } = "Bonus Level";
    public string BonusLevelFormat { get; set; } = "Bonus Level {0}";
    public string DayFormat { get; set; } = "Day {0}";
    public string CurrencyReward { get; set; } = "Reward {0}";
    public string CurrencyAdditionalReward { get; set; } = "+{0}";
    public string ChestText { get; set; } = "Chest";
    public string UnlockRandomFormat { get; set; } = "Unlock random for {0}";
    public string GetMoneyForAd { get; set; } = "Get money\n{0}";
    public string ChestRoomInfo { get; set; } = "Get in chest room";
    public string Unlocked { get; set; } = "Unlocked";
    public string Use { get; set; } = "Use";
    public string Used { get; set; } = "Used";
    public string Play { get; set; } = "Play";
}
