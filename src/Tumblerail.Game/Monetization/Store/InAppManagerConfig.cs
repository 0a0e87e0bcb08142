namespace Tumblerail.Game.Monetization;

/// <summary>Everything that the game offers in the store.</summary>
public sealed class InAppManagerConfig : ConfigurationAsset
{
    [Authored]
    private List<InAppInfo> _inapps = [];

    public IReadOnlyList<InAppInfo> Inapps => _inapps;
}
