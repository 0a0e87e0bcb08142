/*
 * Start-up steps are built in code here and handed to a spawned GameManager, to check their order,
 * their waiting and how faults in the list are handled. Load subscribes to the manager and starts
 * it by hand, and each finished step and the final event add a line to one shared list that the
 * tests compare. Entry only spawns and fills the manager, for tests that leave the start to the
 * frames.
 */
using GameLoading;
using Tumblerail.Game.Framework.Core;

namespace Tumblerail.Tests.Game.Framework;

public sealed class StartupStepTests : IDisposable
{
    private readonly TestRuntime _game = new();
    private readonly List<string> _events = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Steps_start_together_and_wait_only_for_what_they_await()
    {
        // The yield keeps this step unfinished when StartLoading returns, so it needs a later
        // frame.
        var slow = Step("slow", async () => await Task.Yield());
        // The list order is last, slow, quick, the reverse of the order in which they finish. The
        // weights are 3 + 1 + 1, which gives the 5 checked below.
        var entry = Load(Awaiting(Step("last").With("weight", 3f), slow), slow, Step("quick"));
        Assert.Equal(["quick"], _events);

        _game.RunUntil(() => entry.IsLoaded);
        Assert.Equal(["quick", "slow", "last", "loaded"], _events);
        Assert.Equal(5, entry.LoadingWeight);
        // Lines follow the order of finishing. The quick step shows zero time because it ended
        // inside the StartLoading call.
        Assert.Matches(
            @"^GameLoading: Game Loaded\. Time:[\d.]+\nquick\.\tWeight:1\. Time: 0\.00000\nslow",
            Assert.Single(_game.Logged).Message
        );
    }

    /// <summary>
    /// The fault text both picks the case and must appear in the log. Both steps run in each case
    /// but the empty list: b runs after a has failed, an awaited b runs though unlisted, a step
    /// listed twice runs once, and a circle is broken.
    /// </summary>
    [Theory]
    [InlineData("lists no start-up step", 0)]
    [InlineData("'a' failed", 2)]
    [InlineData("awaited but not listed", 2)]
    [InlineData("listed more than once", 2)]
    [InlineData("wait for each other", 2)]
    public void A_broken_list_is_logged_and_still_loads_with_each_step_run_once(
        string fault,
        int expectedRuns
    )
    {
        var runs = 0;
        Task Count() => Task.FromResult(runs++);
        var (a, b) = (Step("a", Count), Step("b", Count));

        // In the failing case a is replaced before Awaiting(b, a) is evaluated, since elements are
        // built from left to right, so b waits for the step that throws.
        var entry = Load(
            fault switch
            {
                "'a' failed" =>
                [
                    a = Step(
                        "a",
                        async () =>
                        {
                            // Counting comes before the throw, so the failed step is part of the
                            // total.
                            await Count();
                            throw new InvalidOperationException();
                        }
                    ),
                    Awaiting(b, a),
                ],
                "awaited but not listed" => [Awaiting(a, b)],
                "listed more than once" => [a, a, b],
                "wait for each other" => [Awaiting(a, b), Awaiting(b, a)],
                _ => [],
            }
        );
        _game.RunUntil(() => entry.IsLoaded);

        _game.ExpectError(fault);
        Assert.Equal(expectedRuns, runs);
        Assert.Single(_events, "loaded");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_main_scene_runs_its_own_steps_unless_the_loading_scene_claims_it(bool isClaimed)
    {
        var manager = Entry(Step("only"));
        // The handler does not call StartLoading, so a manager that leaves the start to it is
        // still unloaded after two frames.
        if (isClaimed)
            GameManager.OnStartEvent += () => GameManager.Instance.DummyCall();

        _game.Step(2);
        Assert.Equal(!isClaimed, manager.IsLoaded);
    }

    [Fact]
    public void Configurations_are_found_by_exact_type_and_a_part_of_their_name()
    {
        List<ConfigurationAsset> configs =
        [
            new TextsSettings { Name = "MainTexts" },
            new TextsSettings { Name = "KeysTexts" },
        ];
        var manager = Entry().With("gameConfigs", configs);

        Assert.Same(configs[1], manager.GetConfig<TextsSettings>("Keys"));
        // Case counts, so "keys" matches neither name and the first config of the type is
        // returned.
        Assert.Same(configs[0], manager.GetConfig<TextsSettings>("keys"));
        // The base type matches nothing although both configs derive from it, and this miss is
        // logged.
        Assert.Null(manager.GetConfig<ConfigurationAsset>());
        _game.ExpectError("Config not found");
    }

    private static GameInitializeEntityBase Step(string name, Func<Task>? work = null) =>
        new WorkStep(work) { Name = name }.With("name", name);

    /// <summary>
    /// Changes the given step in place, which is what lets two steps refer to each other.
    /// </summary>
    private static GameInitializeEntityBase Awaiting(
        GameInitializeEntityBase step,
        GameInitializeEntityBase other
    ) => step.With("awaitEntities", new List<GameInitializeEntityBase> { other });

    private GameManager Entry(params GameInitializeEntityBase[] steps) =>
        _game
            .Spawn<GameManager>()
            .With("isLogAvailable", true)
            .With(
                "initializeSettings",
                new List<GameInitializeSettings> { new() { InitializeEntities = [.. steps] } }
            );

    private GameManager Load(params GameInitializeEntityBase[] steps)
    {
        Entry(steps);
        // Subscribed before the start, because a list without waits can finish inside
        // StartLoading.
        GameManager.Instance.OnLoadedEvent += () => _events.Add("loaded");
        GameManager.Instance.StartLoading(step => _events.Add(step.Name));
        return GameManager.Instance;
    }

    private sealed class WorkStep(Func<Task>? work) : GameInitializeEntityBase
    {
        protected override async Task Load()
        {
            // Without work this passes straight on. If the work throws, the base Load is not
            // reached.
            await (work?.Invoke() ?? Task.CompletedTask);
            await base.Load();
        }
    }
}
