/*
 * Checks what a change of GameState sets off, in the manager and in the entities bound to a state.
 * LoggingStates registers callbacks for pairs of states and writes down what it hears, in order.
 * ShopStand shows its object while the state is Shop: the showing waits for the frame, the hiding
 * does not.
 */
using Tumblerail.Game.Framework.Core;

namespace Tumblerail.Tests.Game.Framework;

public sealed class GameStateTests
{
    private static GameStateManager States => GameStateManager.Instance;

    [Fact]
    public void A_change_runs_the_first_callback_of_its_pair_and_then_tells_everyone()
    {
        using var game = new TestRuntime();
        var states = game.Spawn<LoggingStates>();
        states.Initialize();

        foreach (
            var state in new[]
            {
                GameState.Shop,
                GameState.Menu,
                GameState.Menu,
                GameState.Game,
                GameState.Menu,
            }
        )
            states.GameState = state;

        // Setting Menu a second time is no change and adds nothing. The last Menu comes from Game,
        // a pair without a callback, so just the state is heard.
        Assert.Equal(["Shop", "back from the shop", "Menu", "Game", "Menu"], states.Heard);
    }

    [Fact]
    public void An_entity_shows_late_in_the_frame_unless_its_state_is_over_by_then()
    {
        using var game = new TestContent(
            ("Prefabs/GameStateManager", "GameStateManager:"),
            ("Prefabs/GameContainer", "GameContainer:")
        );
        var stand = new SceneObject("Stand");
        game.Spawn<ShopStand>()
            .With("gameState", GameState.Shop)
            .With("stateObject", stand)
            .CreateInitializeEntity();

        // Shop is over again before the frame runs, so the pending show must come to nothing.
        States.GameState = GameState.Shop;
        States.GameState = GameState.Menu;
        game.Step();
        Assert.False(stand.IsActive);

        States.GameState = GameState.Shop;
        Assert.False(stand.IsActive);
        game.Step();
        Assert.True(stand.IsActive);

        States.GameState = GameState.Menu;
        Assert.False(stand.IsActive);
    }

    private sealed class ShopStand : GameStateEntity<ShopStand>;

    private sealed class LoggingStates : GameStateManager
    {
        public List<string> Heard { get; } = [];

        public override void Initialize()
        {
            // The state entered comes first, then those it may be entered from. Shop to Menu is
            // registered twice, and the earlier callback is the one that runs.
            RegisterState(
                GameState.Menu,
                [GameState.Guns, GameState.Shop],
                () => Heard.Add("back from the shop")
            );
            RegisterState(GameState.Menu, GameState.Shop, () => Heard.Add("registered too late"));
            OnGameStateChanged += state => Heard.Add($"{state}");
        }
    }
}
