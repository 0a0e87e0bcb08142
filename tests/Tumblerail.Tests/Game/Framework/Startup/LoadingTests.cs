using GameLoading;
using Tumblerail.Content.Hosting;
using Tumblerail.Engine.Audio;
using Tumblerail.Engine.Saving;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Framework.Startup;

public class LoadingTests
{
    private const string Instant = "{ type: DummyGameInitializeEntity }";
    private const string Slow = "{ type: DummyGameInitializeEntity, dummyDelay: 500 }";

    [Fact]
    public void The_bar_rises_to_full_while_input_is_off_and_then_the_loading_scene_goes()
    {
        using var game = new TestGame(files: [Steps("Loading", Instant), Steps("Main", Slow)]);
        var entry = game.Runtime.Scenes.FindAll<LoadingGameEntryPoint>().Single();
        var progress = new List<float>();
        var isSceneLoaded = false;
        entry.OnGameLoading += progress.Add;
        entry.OnSceneLoaded += () => isSceneLoaded = true;

        game.RunUntil(() => isSceneLoaded);
        var screen = game.Runtime.Scenes.FindAll<CommonGameLoadingScreen>().Single();
        screen.RefreshProgress(0.1f);

        Assert.Equal(0.5f, screen.CurrentProgress, 0.001);
        Assert.False(WidgetSystem.Current.AreEventsOn);
        Assert.False(game.Runtime.Scenes.Find("Listener")!.GetComponent<AudioListener>()!.Enabled);

        game.RunUntil(() => game.HasStarted);

        Assert.Equal([0, 0.2, 0.47, 0.5, 1], progress.Select(value => Math.Round(value, 3)).Distinct());
        Assert.True(WidgetSystem.Current.AreEventsOn);
        Assert.False(screen.Exists());
        Assert.Equal("Main", game.Runtime.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(Instant, null)]
    [InlineData("{ type: DummyGameInitializeEntity, weight: 0 }", null)]
    [InlineData("{ type: AssetGameInitializeEntity, name: Ghost }", "Asset is empty in")]
    [InlineData("{ type: AssetGameInitializeEntity, asset: Colors }", "has no template")]
    [InlineData("{ type: PrefabGameInitializeEntity, prefab: { active: true } }", "should have component")]
    public void Odd_or_broken_main_steps_still_end_with_a_full_bar_and_input_on(string step, string? error)
    {
        using var game = TestGame.Started(files: Steps("Main", step));

        Assert.Equal(1, LoadingGameEntryPoint.Instance.CurrentGameLoadProgress, 0.001);
        Assert.True(WidgetSystem.Current.AreEventsOn);
        if (error is not null)
            Assert.Equal(1, game.ExpectError(error));
    }

    [Fact]
    public void Damaged_saves_are_logged_to_the_file_and_the_game_starts_as_new()
    {
        using var folder = new TempFolder();
        TestGame.Started(folder.Path).Dispose();
        foreach (var save in Directory.GetFiles(folder.Path, "*.json*"))
            File.WriteAllText(save, "{ cut off");

        using (var runtime = GameHost.Start(new RuntimeOptions { SaveFolder = folder.Path }))
        {
            for (var frame = 0; frame < 300; frame++)
            {
                runtime.RunFrame(1 / 60.0);
                if (!GameManager.HasInstance)
                    WidgetFinder.TryClick("Accept");
            }
            Assert.True(GameManager.Instance.IsLoaded);
        }

        var log = File.ReadAllText(Assert.Single(Directory.GetFiles(folder["logs"])));
        Assert.Contains("damaged", log);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(99)]
    public void A_start_applies_the_quality_and_brings_an_old_save_up_to_date(int savedLevelIndex)
    {
        using var game = new TestGame(
            files: (
                "Configs/Quality",
                "type: DeviceSpecificSettingsStorage\nqualityInfos: [{ pipelineAsset: { shadowMapSize: 256 } }]"
            )
        );
        // Past the last level of its location, an index marks them all.
        SaveStore.Default.Save("current_location_level_index", savedLevelIndex);

        game.WithoutDailyRewards().Launch();

        var levels = CommonLevelsManager.Instance.CurrentLocationsSettings.AllLocations.First().LevelInfos;
        Assert.Equal(
            Math.Min(savedLevelIndex, levels.Count),
            levels.Count(level => StatisticsManager.Instance.IsLevelComplete(level.Name))
        );
        Assert.Equal(256, Stage.Current.Pipeline.ShadowMapSize);
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_the_game_starts_without_it()
    {
        using var game = TestGame.Started(files: Steps("Loading", "{ type: BreakingLoadStep, name: Ferry }"));

        Assert.Equal(1, game.ExpectError("The start-up step 'Ferry' failed"));
        Assert.NotNull(CommonLevelsManager.Instance.CurrentLevel);
    }

    [Fact]
    public void A_game_without_toasts_starts_and_asks_for_one_in_vain()
    {
        using var game = TestGame.Started(files: ("Configs/Toasts", "type: TextsSettings"));

        ToastManager.Instance.ShowNoCurrency();
        game.Step(5);

        game.ExpectError("Config not found Tumblerail.Game.Ui.ToastConfig");
        Assert.False(ScreensManager.Instance.GetScreen<ToastPopup>()?.IsActive ?? false);
        Assert.NotNull(CommonLevelsManager.Instance.CurrentLevel);
    }

    [Fact]
    public void A_splash_that_is_over_at_once_still_leads_to_the_game()
    {
        const string Splash =
            "Canvas:\nDynamicUiElementsSequence:\nCommonGameSplashScreen: { showLoadingDynamicElements: . }";
        using var game = TestGame.Started(files: ("Startup/Splash", Splash));

        Assert.True(GameContainer.HasInstance);
    }

    [Fact]
    public void The_managers_of_a_template_are_adopted_in_order_each_after_the_last_has_loaded()
    {
        using var game = new TestContent(
            ("Crew", "/A: { SlowManager: }\n/B: { QuickManager: }"),
            ("Step", "type: AssetGameInitializeEntity\nasset: Crew\ninitializeEntitySearchType: Child")
        );
        var step = game.Load<GameInitializeEntityBase>("Step");

        step.TryLoad();
        game.Step(5);
        Assert.Equal(
            (true, false, false),
            (SlowManager.HasInstance, QuickManager.HasInstance, step.IsLoaded)
        );

        SlowManager.Instance.Loading.SetResult();
        game.Step();
        Assert.Equal(("B", "Crew", true), (QuickManager.Instance.Name, step.LoadingInfo, step.IsLoaded));
    }

    [Theory]
    [InlineData(2.222f, 2)]
    [InlineData(2.25f, 2)]
    [InlineData(3, 2.5f)]
    public void The_picture_nearest_to_the_screen_wins_and_the_first_of_equals(float screen, float chosen)
    {
        var pictures = new[] { 1.777f, 2, 2.5f }.Select(ratio => new LoadingSpriteData
        {
            AspectRatio = ratio,
        });

        Assert.Equal(chosen, LoadingSpriteData.Nearest(pictures, screen)!.AspectRatio);
    }

    private static (string, string) Steps(string scene, string step) =>
        ($"Startup/{scene}Steps", $"type: GameInitializeSettings\ninitializeEntities: [{step}]");

    public sealed class BreakingLoadStep : GameInitializeEntityBase
    {
        protected override Task Load() => throw new InvalidOperationException("out of order");
    }

    public sealed class SlowManager : SingletonSceneObject<SlowManager>
    {
        public TaskCompletionSource Loading { get; } = new();

        public override Task LoadingAwait() => Loading.Task;
    }

    public sealed class QuickManager : SingletonSceneObject<QuickManager>;
}
