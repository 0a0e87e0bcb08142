namespace GameLoading;

/// <summary>Tells how far start-up has got.</summary>
public interface ILoadingGameController
{
    /// <summary>Gives the progress, from 0 to 1.</summary>
    event Action<float>? OnGameLoading;

    /// <summary>Raised when the main scene is there and its steps have been started.</summary>
    event Action? OnSceneLoaded;
}
