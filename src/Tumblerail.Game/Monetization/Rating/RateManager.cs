/*
 * Decides from saved values and the config whether to ask for a rating, and carries out what
 * follows. TryShowRatePopup opens the popup, which itself raises ShowsCount and stamps
 * LastShowedRateDate, and these feed the next decision. Initialize has to run first, since the
 * decisions and the store link read the config.
 */
using Tumblerail.Engine.Saving;
using Tumblerail.Engine.Services;

namespace Tumblerail.Game.Monetization;

/// <summary>Decides when to ask for a rating, and remembers and reports the answer.</summary>
public sealed class RateManager : Singleton<RateManager>
{
    private RateManagerConfig _rateConfig = null!;

    public DateTime LastShowedRateDate
    {
        get => SaveStore.Default.Load("LastShowedRateDate", DateTime.MinValue);
        set => SaveStore.Default.Save("LastShowedRateDate", value);
    }

    public int ShowsCount
    {
        get => SaveStore.Default.LoadCount("RateShowsCount");
        set => SaveStore.Default.Save("RateShowsCount", value);
    }

    public bool IsGameRated
    {
        get => SaveStore.Default.Load("is_game_rated", false);
        set => SaveStore.Default.Save("is_game_rated", value);
    }

    /// <summary>
    /// TestShow overrides every other condition. Before the first show play time alone decides;
    /// afterwards the game must be unrated and the waiting time over.
    /// </summary>
    public bool CanShow => _rateConfig.TestShow || (ShowsCount == 0 ? HasPlayedEnough : IsRepeatDue);

    /// <summary>
    /// The popup raises the count before it reports, so the first show reports at 1 as IdleShow and
    /// the second at 2 as IdleShowRepeat.
    /// </summary>
    public string DefaultShowReason =>
        ShowsCount > 1 ? AnalyticsKeys.RateUs.Values.IdleShowRepeat : AnalyticsKeys.RateUs.Values.IdleShow;

    private bool HasPlayedEnough =>
        SessionManager.Instance.IngameTimeMinutes >= _rateConfig.MinutesIngameBeforeFirstShow;

    /// <summary>
    /// TotalHours spans days and keeps fractions: with the default of 24, 23.5 hours is too early
    /// and 24 is due.
    /// </summary>
    private bool IsRepeatDue =>
        !IsGameRated && (Clock.Current.Now - LastShowedRateDate).TotalHours >= _rateConfig.HoursBetweenShows;

    public override void Initialize()
    {
        base.Initialize();
        // Without a config the class defaults apply: 10 minutes of play first, then 24 hours
        // between shows.
        _rateConfig = GameManager.Instance.GetConfig<RateManagerConfig>() ?? new();
    }

    /// <returns>Whether it asked.</returns>
    public bool TryShowRatePopup() => CanShow && ScreensManager.Instance.ShowPopup<RatePopup>() is not null;

    /// <summary>Opens the game's store page and counts the game as rated.</summary>
    public void TryRateApp(bool force = false)
    {
        // With force the page opens even for a game already counted as rated.
        if (IsGameRated && !force)
            return;

        WebLinks.Open(_rateConfig.AppLink);
        IsGameRated = true;
    }

    /// <param name="mark">The number of stars; 0 when the popup was closed.</param>
    public void InvokeRateEvent(int mark, string? showReason = null) =>
        AnalyticsManager.Instance.SendEvent(
            AnalyticsKeys.RateUs.RateUsEvent,
            new()
            {
                [AnalyticsKeys.RateUs.Parameters.Reason] = string.IsNullOrEmpty(showReason)
                    ? DefaultShowReason
                    : showReason,
                [AnalyticsKeys.RateUs.Parameters.Result] = mark.ToString(),
            }
        );
}
