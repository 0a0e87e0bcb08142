/*
 * Sends analytics about ads: whether one was available, that it started, and how it ended.
 * AdShowStarted writes the ad's type and placement into the statistics and AdShowed clears them,
 * so a type still there at start-up means that the last run ended in between. ReportInterruptedAd
 * turns such a leftover into a cancelled show. The events take their common parameters from
 * Describe.
 */
namespace Tumblerail.Game.Monetization;

public partial class AdvertisementManager
{
    private const string InterstitialAdTypeString = "interstitial";
    private const string RewardedAdTypeString = "rewarded";

    private static StatisticsManager Statistics => StatisticsManager.Instance;

    /// <summary>
    /// Banner and None have no name here and give an empty string.
    /// </summary>
    public static string AdTypeString(AdType adType) =>
        adType switch
        {
            AdType.Interstitial => InterstitialAdTypeString,
            AdType.Rewarded => RewardedAdTypeString,
            _ => "",
        };

    protected virtual void AdShowStarted(AdType adType, string placement)
    {
        (Statistics.LastAdType, Statistics.LastAdPlacement) = (adType, placement);
        AnalyticsManager.Instance.SendEvent(
            AnalyticsKeys.Ads.VideoAdsStarted,
            Describe(adType, placement, AnalyticsKeys.Ads.AdShowedResult.Start)
        );
    }

    protected virtual void AdShowed(AdType adType, string placement, bool isSuccess, bool isClicked)
    {
        (Statistics.LastAdType, Statistics.LastAdPlacement) = (AdType.None, "");
        // A click outranks the rest: an ad that was clicked but did not succeed is reported as
        // Clicked, and Canceled is left for one that did neither.
        var result =
            isClicked ? AnalyticsKeys.Ads.AdShowedResult.Clicked
            : isSuccess ? AnalyticsKeys.Ads.AdShowedResult.Watched
            : AnalyticsKeys.Ads.AdShowedResult.Canceled;
        var parameters = Describe(adType, placement, result);
        parameters.Add(GameContainer.Instance.CurrentLevelAnalyticsInfo.ToParameters());
        AnalyticsManager.Instance.SendEvent(AnalyticsKeys.Ads.VideoAdsWatch, parameters);
    }

    private void ReportAvailability(AdType adType, string placement, bool isAvailable)
    {
        var result = isAvailable
            ? AnalyticsKeys.Ads.AdTryShowResult.Success
            : AnalyticsKeys.Ads.AdTryShowResult.NotAvailable;
        AnalyticsManager.Instance.SendEvent(
            AnalyticsKeys.Ads.VideoAdsAvailable,
            Describe(adType, placement, result)
        );
    }

    /// <summary>The last run ended during an ad. The report names a level, so it waits for the first one.</summary>
    private void ReportInterruptedAd()
    {
        // The type and placement are copied into locals now, because a new ad may overwrite the
        // statistics before a level exists. HasInstance is asked first, so the level is read only
        // from a levels manager that exists.
        if (Statistics is { LastAdType: not AdType.None and var adType, LastAdPlacement: var placement })
            DelayManager.Instance.ExecuteCustomRoutine(
                static () =>
                    CommonLevelsManager.HasInstance && CommonLevelsManager.Instance.CurrentLevel is not null,
                () => AdShowed(adType, placement, isSuccess: false, isClicked: false)
            );
    }

    /// <summary>
    /// HasInternet is read as the event is described, so the connection reported at the end of an
    /// ad may differ from the one at its start.
    /// </summary>
    private Dictionary<string, object?> Describe(AdType adType, string placement, string result) =>
        new()
        {
            [AnalyticsKeys.Ads.Parameters.AdType] = AdTypeString(adType),
            [AnalyticsKeys.Ads.Parameters.Placement] = placement,
            [AnalyticsKeys.Ads.Parameters.Result] = result,
            [AnalyticsKeys.Ads.Parameters.Connection] = HasInternet,
        };
}
