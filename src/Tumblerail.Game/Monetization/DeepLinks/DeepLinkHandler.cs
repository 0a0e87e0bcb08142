namespace Tumblerail.Game.Monetization;

/// <summary>Does what a link that the game was opened with asks for. An unknown key does nothing.</summary>
public sealed class DeepLinkHandler : SingletonSceneObjectResource<DeepLinkHandler>
{
    [Authored]
    private List<DeepLinkImplementation> _implementations = [];

    public DeepLinkImplementation? GetImplementation(string key) =>
        _implementations.Find(link => link.Key == key);

    public void HandleDeepLink(string value) => GetImplementation(value)?.Apply();
}
