namespace Tumblerail.Engine.Services;

/// <summary>A service that links purchases to what brought the player to the game.</summary>
public interface IAttributionService
{
    void Start(string developerKey, string appId, IAttributionListener? listener);
    void SendEvent(string name, IReadOnlyDictionary<string, object?> values);
}

/// <summary>Is told, on the main thread, how the player came to the game.</summary>
public interface IAttributionListener
{
    void OnConversionData(IReadOnlyDictionary<string, object?> data);
    void OnDeepLink(bool isFound, string value);
}

/// <summary>Writes to the journal, and knows of no campaign and no link.</summary>
public sealed class LocalAttributionService(AnalyticsJournal journal) : IAttributionService
{
    public const string Backend = "attribution";

    public void Start(string developerKey, string appId, IAttributionListener? listener) { }

    public void SendEvent(string name, IReadOnlyDictionary<string, object?> values) =>
        journal.Write(Backend, name, values);
}
