using Tumblerail.Engine.Device;
using Tumblerail.Engine.Services;
using Tumblerail.Engine.Widgets;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Monetization;
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Monetization;

public sealed class AdsTests
{
    /// <summary>
    /// The test framework makes a new instance for each case, so the list starts empty.
    /// </summary>
    private readonly List<bool> _answers = [];

    private static AdvertisementManager Ads => AdvertisementManager.Instance;
    /// <summary>
    /// A blocker left active would keep the player from pressing anything after the ad.
    /// </summary>
    private static bool IsUiBlocked =>
        SceneDirector.Current.FindAll<UiBlocker>().Any(blocker => blocker.IsActive);

    /// <summary>
    /// A reward needs a video watched to its end. An answer given twice by the network must reach
    /// the caller once, and a failed show counts as canceled.
    /// </summary>
    [Theory]
    [InlineData(StandInFault.None, false, true, "watched")]
    [InlineData(StandInFault.AnswerTwice, false, true, "watched")]
    [InlineData(StandInFault.None, true, false, "canceled")]
    [InlineData(StandInFault.Fail, false, false, "canceled")]
    public void A_video_answers_once_and_leaves_the_game_usable(
        StandInFault fault,
        bool isLeftEarly,
        bool isRewarded,
        string result
    )
    {
        using var game = WithLoadedAds();
        game.AdNetwork.ShowFault = fault;
        // The game's time stands still, so the video and its answer must not depend on scaled
        // time.
        Clock.Current.TimeScale = 0;

        Ads.ShowVideo(_answers.Add, "Shop");
        Assert.True(IsUiBlocked);
        if (isLeftEarly)
            game.Click("CloseAd");
        game.Run(2.8);
        // By now a failed or closed video may have answered false, so only an early reward is
        // ruled out. The answer is due by 3.8 seconds.
        Assert.DoesNotContain(true, _answers);
        game.Run(1);

        Assert.Equal([isRewarded], _answers);
        Assert.False(IsUiBlocked || game.AdNetwork.IsShowing);
        var report = Assert.Single(game.Reported("video_ads_watch"));
        // The placement is reported in lower case, though it was passed as "Shop".
        Assert.Equal(["rewarded", "shop", result, true], report.Values.Take(4));
        Assert.Equal(AdType.None, StatisticsManager.Instance.LastAdType);
        Assert.True(Ads.IsVideoAdAvailable);
    }

    [Theory]
    [InlineData(StandInFault.Fail)]
    [InlineData(StandInFault.Stall)]
    public void A_missing_video_is_reported_once_and_polled_for_until_it_loads(StandInFault fault)
    {
        // The video already loaded is unaffected by the load fault, so the first try finds it and
        // fails in the show. The following two find nothing, because no other video loads.
        using var game = WithLoadedAds();
        (game.AdNetwork.LoadFault, game.AdNetwork.ShowFault) = (fault, StandInFault.Fail);
        for (var tries = 0; tries < 3; tries++)
        {
            Ads.ShowVideo(_answers.Add, "shop");
            game.Step(3);
        }

        Assert.Equal([false, false, false], _answers);
        // Three tries give two reports: the loaded video, then its absence, which is not repeated
        // for the third.
        Assert.Equal(
            ["success", "not_available"],
            game.Reported("video_ads_available").Select(report => report["result"])
        );
        Assert.False(IsUiBlocked);

        game.AdNetwork.LoadFault = StandInFault.None;
        // Nobody asks for a video here, so it has to come from the manager's own polling, within
        // about five seconds.
        game.RunUntil(() => Ads.IsVideoAdAvailable, withinRealSeconds: 5.1);
    }

    [Fact]
    public void Without_a_network_even_a_loaded_video_is_refused()
    {
        using var game = WithLoadedAds();
        HostDevice.Current.Reachability = NetworkReachability.NotReachable;
        // The manager needs about a second to notice the lost connection.
        game.Run(1.1);

        Ads.ShowVideo(_answers.Add, "shop");

        Assert.Equal([false], _answers);
        Assert.Equal(false, Assert.Single(game.Reported("video_ads_available"))["connection"]);
        Assert.Contains(SceneDirector.Current.FindAll<Text>(), text => text.Value == "No connection");
    }

    [Fact]
    public void A_second_show_does_not_take_the_place_of_one_that_still_waits()
    {
        using var game = WithLoadedAds();
        var second = new List<bool>();

        // These calls go past the manager to the back end, which must keep the first callback and
        // refuse the second at once instead of replacing it.
        Ads.CurrentAdvertisement.ShowVideo(_answers.Add);
        Ads.CurrentAdvertisement.ShowVideo(second.Add);
        game.Run(4);

        Assert.Equal([true], _answers);
        Assert.Equal([false], second);
    }

    [Fact]
    public void A_mediation_back_end_given_settings_of_another_kind_starts_with_nothing_to_show()
    {
        using var game = TestGame.Started();
        var backEnd = new MediationAdvertisement();
        var started = false;

        // The wrong settings are reported, but the started callback must still come, or whoever
        // waits for it would be stuck. Afterwards loading has no effect and each show answers
        // false.
        backEnd.Initialize(new DummyAdvertisementSettings(), () => started = true);
        game.Step(2);
        backEnd.LoadVideo();
        backEnd.LoadInterstitial();
        game.Run(1);
        backEnd.ShowVideo(_answers.Add);
        backEnd.ShowInterstitial(_answers.Add);

        game.ExpectError("is not MediationSettings");
        Assert.True(started);
        Assert.False(backEnd.IsVideoReady || backEnd.IsInterstitialReady || backEnd.IsBannerReady);
        Assert.Equal([false, false], _answers);
    }

    [Fact]
    public void Interstitials_wait_for_the_first_levels_and_for_the_lock_after_the_last_one()
    {
        using var game = WithLoadedAds();
        var levelsBeforeFirst = AdvertisementManager.Config!.LevelsCountToShowInters;
        // A lock of zero leaves the level count as the only thing in the way of the first request.
        Ads.AddAdLocker(0);
        void Ask()
        {
            Ads.ShowInterstitial("win_screen", _answers.Add);
            game.Step(3);
        }

        // One level short, the request is refused before availability is even looked at, so
        // nothing is reported.
        StatisticsManager.Instance.CompletedLevelsCount = levelsBeforeFirst - 1;
        Ask();
        Assert.Empty(game.Reported("video_ads_available"));

        // Bonus levels count too: one of them makes up the missing level, and the ad is shown.
        StatisticsManager.Instance.CompletedBonusLevelsCount = 1;
        Ask();
        // The close button is held back at first and has to appear within about a second.
        Assert.Null(WidgetFinder.PointOn("CloseAd"));
        game.Click("CloseAd", withinRealSeconds: 1.1);
        game.Step(3);
        // This request comes right after an ad, so the lock refuses it.
        Ask();

        game.AdNetwork.ShowFault = StandInFault.Fail;
        // Frames of one second let the long lock pass in few steps.
        game.FrameTime = 1;
        game.Run(AdvertisementManager.Config!.TimeBetweenAds);
        Ask();

        // The last answer is true although the show failed, as the report of "canceled" says: for
        // an interstitial the answer does not tell that it was watched.
        Assert.Equal([false, true, false, true], _answers);
        Assert.Equal(
            ["watched", "canceled"],
            game.Reported("video_ads_watch").Select(report => report["result"])
        );
        Assert.False(IsUiBlocked);
    }

    [Fact]
    public void The_banner_comes_by_itself_and_no_ads_ends_it_and_interstitials_but_not_videos()
    {
        using var game = WithLoadedAds();
        game.FrameTime = 0.5;
        // Nothing asks for the banner. Half-second frames shorten the wait for its delay.
        game.RunUntil(() => Ads.CurrentBannerInfo.IsActive, withinRealSeconds: 40);
        game.Step();
        var banner = Widget.Of(SceneDirector.Current.Find("Banner" + SceneObject.CopySuffix)!);
        Assert.Equal(new Rect(0, 0, 1125, Ads.CurrentBannerInfo.Height), banner.ScreenRect);
        // The area left for other widgets must begin exactly at the banner's upper edge.
        Assert.Equal(banner.ScreenRect.Max.Y, Ads.CurrentBannerInfo.ResizeRect(new(0, 0, 1125, 2000), -1).Y);

        Ads.IsAdsDisabled = true;
        // Without a lock, the disabled ads alone must keep the banner from coming back. Rewarded
        // videos are chosen by the player and stay available.
        Ads.AddAdLocker(0);
        Ads.ShowBanner();

        Assert.False(banner.SceneObject.IsActive || Ads.CurrentBannerInfo.IsActive || Ads.CanShowAd);
        Assert.True(Ads.IsVideoAdAvailable);
    }

    // A position of nought is not counted from the middle, so a middle banner's strip stays at the foot of the screen.
    [Theory]
    [InlineData(CommonBannerHeightLocation.Bottom, 0)]
    [InlineData(CommonBannerHeightLocation.Center, 0)]
    [InlineData(CommonBannerHeightLocation.Top, 1900)]
    public void The_banner_is_backed_by_a_strip_on_the_screen(CommonBannerHeightLocation side, float y)
    {
        using var game = TestGame.Started(
            null,
            (
                "Configs/Monetization/Mediation",
                $"""
                type: MediationSettings
                bannerAdUnitId: placeholder-banner
                shouldShowBannerOnLoad: true
                bannerLoadingDelay: 1
                bannerHeightRatio: 0.05
                bannerHeightLocation: {side}
                """
            )
        );
        game.RunUntil(() => Ads.CurrentBannerInfo.IsActive);
        game.Step();

        var strip = SceneDirector
            .Current.FindAll<BannerUiBackground>()
            .Single()
            .GetComponentInChildren<Image>()!;
        Assert.Equal(new Rect(0, y, 1125, 100), strip.Widget.ScreenRect);
    }

    [Fact]
    public void An_ad_that_the_last_run_ended_in_is_reported_with_the_first_level()
    {
        using var folder = new TempFolder();
        // The game is disposed while the video is still showing, so no answer comes and the ad
        // stays in the save as unfinished.
        using (WithLoadedAds(folder.Path))
            Ads.ShowVideo(null, "chest");

        // The shortened startup makes no level by itself, so the test can look at the time before
        // one exists. The only level is an empty one named Tiny.
        using var game = TestGame.Started(
            folder.Path,
            (
                "Startup/MainSteps",
                "{ type: GameInitializeSettings, initializeEntities: Startup/Steps/Common }"
            ),
            (
                "Configs/Locations",
                "{ type: CommonLocationsSettings, locationInfos: [{ levelInfos: [{ levelTemplateAsset: Tiny }] }] }"
            ),
            ("Tiny", "CommonLevel:")
        );
        // The report includes the level's name, so it has to wait until there is a level.
        Assert.Empty(game.Reported("video_ads_watch"));
        CommonLevelsManager.Instance.CreateLevel().Forget();
        game.Step(3);

        var report = Assert.Single(game.Reported("video_ads_watch"));
        Assert.Equal(
            ["chest", "canceled", "tiny"],
            [report["placement"], report["result"], report["level_name"]]
        );
    }

    [Fact]
    public void Without_a_configuration_the_manager_starts_and_refuses_every_ad()
    {
        // Only content is set up, without a started game, so loading is called by hand. It must
        // complete even when it finds nothing, as a startup waiting for it would otherwise hang.
        using var game = new TestContent();
        var started = Ads.LoadingAwait();
        game.Step(2);

        game.ExpectError("Config not found");
        Assert.True(started.IsCompleted);
        Assert.False(Ads.IsVideoAdAvailable);
    }

    [Fact]
    public void A_run_that_ended_during_an_ad_is_reported_once_the_next_run_has_a_level()
    {
        using var folder = new TempFolder();
        // The two values are written directly, which leaves the same trace as a run that ended in
        // an ad, without showing one.
        using (TestGame.Started(folder.Path))
            (StatisticsManager.Instance.LastAdType, StatisticsManager.Instance.LastAdPlacement) = (
                AdType.Rewarded,
                "shop"
            );

        using var game = TestGame.Started(folder.Path);
        game.Step(2);

        var report = Assert.Single(game.Reported("video_ads_watch"));
        Assert.Equal(["rewarded", "shop", "canceled"], report.Values.Take(3));
        Assert.Equal(CommonLevelsManager.Instance.CurrentLevelAnalytics.LevelName, report["level_name"]);
        // Clearing the type once it is reported keeps the following run from reporting the same ad
        // again.
        Assert.Equal(AdType.None, StatisticsManager.Instance.LastAdType);
    }

    /// <summary>
    /// Loading takes time after the start, so a test that showed a video at once would be refused.
    /// </summary>
    private static TestGame WithLoadedAds(string? saveFolder = null)
    {
        var game = TestGame.Started(saveFolder);
        game.RunUntil(() => Ads.IsVideoAdAvailable);
        return game;
    }
}
