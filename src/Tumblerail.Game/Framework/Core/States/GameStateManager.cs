namespace Tumblerail.Game.Framework.Core;

/// <summary>What the player is doing, as far as screens and cameras care.</summary>
public enum GameState
{
    None,
    Menu,
    Game,
    Shop,
    Loading,
    LevelsScreen,
    Finish,
    Guns,
    Revive,
}

/// <summary>A callback for entering a state from one earlier state.</summary>
public sealed record GameStateSwitchInfo(GameState PrevState, Action? Callback);

/// <summary>Holds the one state that the game is in, and tells when it changes.</summary>
public class GameStateManager : SingletonSceneObjectResource<GameStateManager>
{
    private readonly Dictionary<GameState, List<GameStateSwitchInfo>> _registeredStates = [];

    /// <summary>Raised after the transition's callback, with the state as it is by then.</summary>
    public event Action<GameState>? OnGameStateChanged;

    public GameState PrevState { get; private set; }

    public GameState GameState
    {
        get;
        set
        {
            if (field == value)
                return;

            (PrevState, field) = (field, value);
            var prevState = PrevState;
            _registeredStates
                .GetValueOrDefault(value)
                ?.Find(info => info.PrevState == prevState)
                ?.Callback?.Invoke();
            OnGameStateChanged?.Invoke(field);
        }
    }

    public static U? SpecificInstance<U>()
        where U : GameStateManager => Instance as U;

    protected void RegisterState(GameState state, GameState[] prevStates, Action? callback)
    {
        foreach (var prevState in prevStates)
            RegisterState(state, prevState, callback);
    }

    /// <summary>Only the first callback registered for a pair of states runs.</summary>
    protected void RegisterState(GameState state, GameState prevState, Action? callback)
    {
        if (!_registeredStates.TryGetValue(state, out var switches))
            _registeredStates[state] = switches = [];
        switches.Add(new(prevState, callback));
    }
}
