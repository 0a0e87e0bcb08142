namespace Tumblerail.Engine.Services;

/// <summary>A social network, which is only told that the game was opened.</summary>
public interface ISocialService
{
    bool IsInitialized { get; }

    /// <summary>Calls back whether or not it worked.</summary>
    void Initialize(Action finished);
    void ActivateApp();
}

public sealed class LocalSocialService(AnalyticsJournal journal) : ISocialService
{
    public const string Backend = "social";

    public bool IsInitialized { get; private set; }

    public void Initialize(Action finished)
    {
        IsInitialized = true;
        finished();
    }

    public void ActivateApp() => journal.Write(Backend, "activate_app");
}
