/*
 * These tests take the game through its start-up with healthy, odd and broken content or saves,
 * and check that it still ends in a defined state. Most replace a content entry by its path, often
 * with a single start-up step built by Steps, and then look at the singletons, the widgets and the
 * log. The save test plays once to create files, damages them through Damage and Rewrite, and
 * starts again on the same folder. The nested step and manager types are named in the YAML and
 * give the tests a failure or a wait they control.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using GameLoading;
using Quendral.ResourcesFramework.Demo;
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
        // The loading list finishes at once and the main list is slow, which leaves time to
        // inspect the state between the two scenes.
        using var game = new TestGame(files: [Steps("Loading", Instant), Steps("Main", Slow)]);
        var entry = game.Runtime.Scenes.FindAll<LoadingGameEntryPoint>().Single();
        var progress = new List<float>();
        var isSceneLoaded = false;
        // Both handlers are attached before the test runs any frames, so the list also holds the
        // first reported value, 0.
        entry.OnGameLoading += progress.Add;
        entry.OnSceneLoaded += () => isSceneLoaded = true;

        game.RunUntil(() => isSceneLoaded);
        var screen = game.Runtime.Scenes.FindAll<CommonGameLoadingScreen>().Single();
        // This asks for less than the bar already shows. It must stay at 0.5, because progress may
        // not go backwards.
        screen.RefreshProgress(0.1f);

        Assert.Equal(0.5f, screen.CurrentProgress, 0.001);
        Assert.False(WidgetSystem.Current.AreEventsOn);
        Assert.False(game.Runtime.Scenes.Find("Listener")!.GetComponent<AudioListener>()!.Enabled);

        game.RunUntil(() => game.HasStarted);

        // The bar reports the same value on many frames. Distinct keeps the first of each in the
        // order seen, so the list compares the stages and not the frame count.
        Assert.Equal([0, 0.2, 0.47, 0.5, 1], progress.Select(value => Math.Round(value, 3)).Distinct());
        Assert.True(WidgetSystem.Current.AreEventsOn);
        Assert.False(screen.Exists());
        Assert.Equal("Main", game.Runtime.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// A null error marks a step that is odd but valid, such as one of weight 0, where the total
    /// weight of the main list is zero and the bar must still reach 1. The others each have one
    /// fault and must log it once.
    /// </summary>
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

    [Theory]
    [InlineData("cut off", "damaged")]
    [InlineData("emptied", "damaged")]
    [InlineData("rubbish", "damaged")]
    [InlineData("wrong types", "makes no sense")]
    [InlineData("absurd values", "makes no sense")]
    [InlineData("read-only", "read-only")]
    public void With_every_save_file_damaged_the_game_starts_logs_it_and_keeps_what_it_can(
        string damage,
        string said
    )
    {
        using var folder = new TempFolder();
        float coins;
        // The first game is disposed at the end of this block, before its files are damaged and
        // the folder is opened again.
        using (TestGame.Started(folder.Path))
        {
            SaveStore.Default.Save("marker", 7);
            StatisticsManager.Instance.CompletedLevelsCount = 2;
            MainMoneyHandler.Instance.AddResource(25);
            coins = MainMoneyHandler.Instance.Balance;
        }
        // GetFiles does not enter subfolders, so the logs are left alone, and the lock is skipped
        // because it is not a save.
        var saves = Directory.GetFiles(folder.Path).Where(file => !file.EndsWith(".lock")).ToList();
        Assert.Contains(saves, file => file.EndsWith(".json"));
        Assert.Contains(saves, file => file.EndsWith(".es3"));
        saves.ForEach(file => Damage(file, damage));

        // The second start uses the host itself, so the test runs the frames: 300 at 1/60 s make 5
        // s of game time.
        using (var runtime = GameHost.Start(new RuntimeOptions { SaveFolder = folder.Path }))
        {
            for (var frame = 0; frame < 300; frame++)
            {
                runtime.RunFrame(1 / 60.0);
                // Damage can lose the stored consent, and then the popup returns. Accept is tried
                // on each frame until the GameManager exists, and the attempt may find nothing to
                // click.
                if (!GameManager.HasInstance)
                    WidgetFinder.TryClick("Accept");
            }
            Assert.True(GameManager.Instance.IsLoaded);
            Assert.NotNull(CommonLevelsManager.Instance.CurrentLevel);
            // The absurd number -1e300 does not fit a float and would become negative infinity.
            // The range rejects that, positive infinity, and NaN, which sorts below 0.
            Assert.InRange(MainMoneyHandler.Instance.Balance, 0, float.MaxValue);
            // Only read-only files still hold their full contents, so exact values can be asked
            // for in this case alone.
            if (damage == "read-only")
                Assert.Equal(
                    (7, coins),
                    (SaveStore.Default.Load("marker", 0), MainMoneyHandler.Instance.Balance)
                );
        }

        // The log is read after the runtime is disposed. Single also fails if the folder holds
        // more than one log.
        var log = File.ReadAllText(Assert.Single(Directory.GetFiles(folder["logs"])));
        Assert.Contains(said, log);
        // Damaged saves must be reported below error level, since the game can go on without them.
        Assert.DoesNotContain("[ERR]", log);
    }

    private static void Damage(string file, string how)
    {
        var text = File.ReadAllText(file);
        switch (how)
        {
            case "cut off":
                // The cut rounds down, so 9 characters leave the first 4, and a JSON object loses
                // its closing brace.
                File.WriteAllText(file, text[..(text.Length / 2)]);
                break;
            case "emptied":
                File.WriteAllText(file, "");
                break;
            case "rubbish":
                // The pattern is fixed, so each run gets the same bytes: 0, 37, 74 and so on,
                // wrapping at 256, where the eighth is 259 - 256 = 3.
                File.WriteAllBytes(file, [.. Enumerable.Range(0, 200).Select(i => (byte)(i * 37 % 256))]);
                break;
            case "wrong types" or "absurd values":
                // The analytics journal holds an object a line; the saves are one object each.
                var objects = file.EndsWith(".jsonl") ? text.Split('\n') : [text];
                File.WriteAllText(
                    file,
                    string.Join('\n', objects.Select(json => Rewrite(json, how == "wrong types")))
                );
                break;
            case "read-only":
                // Owner and group keep the right to read and nobody keeps the right to write, so
                // the contents load while saving is refused.
                File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.GroupRead);
                break;
        }
    }

    // Every value becomes a text, or every number a huge negative one.
    private static string Rewrite(string json, bool isToText)
    {
        // The blank check comes first because parsing empty text throws; it also lets the empty
        // piece after a final line break pass through. A root that is not an object is returned as
        // it is.
        if (string.IsNullOrWhiteSpace(json) || JsonNode.Parse(json) is not JsonObject values)
            return json;
        // The keys are copied because the loop writes to the object it is listing. For texts, only
        // the top level is replaced, so a nested object disappears whole into one string.
        foreach (var key in values.Select(pair => pair.Key).ToList())
            values[key] = isToText ? "rubbish" : Absurd(values[key]);
        return values.ToJsonString();
    }

    /// <summary>
    /// Works down through objects and arrays, so { "a": [1, "x"] } becomes { "a": [-1e300, "x"] };
    /// texts, booleans and nulls keep their value. Nodes are cloned because a JsonNode may have
    /// only one parent, and adding one that still has another throws.
    /// </summary>
    private static JsonNode? Absurd(JsonNode? value) =>
        value switch
        {
            JsonObject inner => new JsonObject(
                inner.Select(pair => KeyValuePair.Create(pair.Key, Absurd(pair.Value?.DeepClone())))
            ),
            JsonArray items => new JsonArray([.. items.Select(item => Absurd(item?.DeepClone()))]),
            JsonValue number when number.GetValueKind() == JsonValueKind.Number => -1e300,
            _ => value?.DeepClone(),
        };

    [Theory]
    [InlineData(1)]
    [InlineData(99)]
    public void A_start_leaves_the_drawing_quality_alone_and_an_old_save_without_level_records(
        int savedLevelIndex
    )
    {
        using var game = new TestGame(
            files: (
                "Configs/Quality",
                "type: DeviceSpecificSettingsStorage\nqualityInfos: [{ pipelineAsset: { shadowMapSize: 256 } }]"
            )
        );
        // The old counter is written before Launch, so the levels manager finds it when it is
        // made.
        SaveStore.Default.Save("current_location_level_index", savedLevelIndex);

        game.WithoutDailyRewards().Launch();

        // The statistics are made before the levels manager, so an old save gains no records in a start.
        var levels = CommonLevelsManager.Instance.CurrentLocationsSettings.AllLocations.First().LevelInfos;
        Assert.DoesNotContain(levels, level => StatisticsManager.Instance.IsLevelComplete(level.Name));
        // The config offers a shadow map of 256, and a start must not apply it.
        Assert.NotEqual(256, Stage.Current.Pipeline.ShadowMapSize);
        Assert.Equal(0, Stage.Current.QualityLevel);
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_the_game_starts_without_it()
    {
        using var game = TestGame.Started(files: Steps("Loading", "{ type: BreakingLoadStep, name: Ferry }"));

        Assert.Equal(1, game.ExpectError("The start-up step 'Ferry' failed"));
        Assert.NotNull(CommonLevelsManager.Instance.CurrentLevel);
    }

    [Fact]
    public void A_first_level_that_cannot_be_read_is_told_by_its_file_and_line_without_a_stack_trace()
    {
        using var game = TestGame.Started(
            files: ("Levels/Harbour1", "use: Levels/_Course\ncourse:\n  - ride: [8\n  - finish")
        );

        // A logged exception would bring its stack trace along, so each entry must carry only its
        // message.
        Assert.All(game.Logged, entry => Assert.Null(entry.Exception));
        Assert.Equal(1, game.ExpectError("Levels/Harbour1.yaml:3: Not valid YAML"));
        Assert.Equal(
            1,
            game.ExpectError(
                "The start-up step 'First level' failed: Levels/Harbour1.yaml:3: The level 'Harbour1' cannot be read"
            )
        );
        // With nothing to play, the game gives up, and a window closes with that reason.
        Assert.StartsWith(
            "Levels/Harbour1.yaml:3: The level 'Harbour1' cannot be read",
            game.Runtime.Failure
        );
    }

    [Fact]
    public void A_game_without_toasts_starts_and_asks_for_one_in_vain()
    {
        // The entry is replaced by a config of another type, so the search for a ToastConfig comes
        // back empty.
        using var game = TestGame.Started(files: ("Configs/Toasts", "type: TextsSettings"));

        ToastManager.Instance.ShowNoCurrency();
        game.Step(5);

        game.ExpectError("Config not found Tumblerail.Game.Ui.ToastConfig");
        // Either outcome passes: no toast screen at all, or one that is not active.
        Assert.False(ScreensManager.Instance.GetScreen<ToastPopup>()?.IsActive ?? false);
        Assert.NotNull(CommonLevelsManager.Instance.CurrentLevel);
    }

    [Fact]
    public void A_splash_that_is_over_at_once_still_leads_to_the_game()
    {
        // The sequence is given no elements, so there is nothing to wait for, and the splash must
        // still hand over to the game.
        const string Splash =
            "Canvas:\nDynamicUiElementsSequence:\nCommonGameSplashScreen: { showLoadingDynamicElements: . }";
        using var game = TestGame.Started(files: ("Startup/Splash", Splash));

        Assert.True(GameContainer.HasInstance);
    }

    [Fact]
    public void The_managers_of_a_template_are_adopted_in_order_each_after_the_last_has_loaded()
    {
        // The managers sit on two children, A before B, and only the first has a load that the
        // test holds open.
        using var game = new TestContent(
            ("Crew", "/A: { SlowManager: }\n/B: { QuickManager: }"),
            ("Step", "type: AssetGameInitializeEntity\nasset: Crew\ninitializeEntitySearchType: Child")
        );
        var step = game.Load<GameInitializeEntityBase>("Step");

        step.TryLoad();
        game.Step(5);
        // Five frames pass and B is still not adopted, because the load of A has not ended.
        Assert.Equal(
            (true, false, false),
            (SlowManager.HasInstance, QuickManager.HasInstance, step.IsLoaded)
        );

        // Completing the task frees the step. One more frame is enough to adopt B, which adds no
        // wait of its own, and to finish.
        SlowManager.Instance.Loading.SetResult();
        game.Step();
        Assert.Equal(("B", "Crew", true), (QuickManager.Instance.Name, step.LoadingInfo, step.IsLoaded));
    }

    /// <summary>
    /// From 2.222 the distances are 0.445, 0.222 and 0.278, so 2 wins. From 2.25 both 2 and 2.5 are
    /// 0.25 away and the earlier one is kept. A screen of 3 is wider than all of them and gets the
    /// last.
    /// </summary>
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

    /// <summary>
    /// Replaces the whole step list of one scene, so "Main" gives the path Startup/MainSteps with
    /// this step as its only entry.
    /// </summary>
    private static (string, string) Steps(string scene, string step) =>
        ($"Startup/{scene}Steps", $"type: GameInitializeSettings\ninitializeEntities: [{step}]");

    public sealed class BreakingLoadStep : GameInitializeEntityBase
    {
        /// <summary>
        /// Throws from the call itself instead of returning a failed task, so the caller must guard
        /// the call as well as the await.
        /// </summary>
        protected override Task Load() => throw new InvalidOperationException("out of order");
    }

    public sealed class SlowManager : SingletonSceneObject<SlowManager>
    {
        /// <summary>
        /// The task stays open until the test sets its result, which makes the moment of loading
        /// exact.
        /// </summary>
        public TaskCompletionSource Loading { get; } = new();

        public override Task LoadingAwait() => Loading.Task;
    }

    public sealed class QuickManager : SingletonSceneObject<QuickManager>;
}
