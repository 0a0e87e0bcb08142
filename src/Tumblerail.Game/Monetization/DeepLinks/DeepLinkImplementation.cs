/*
 * Pairs an authored key with an action, which DeepLinkHandler runs when a link's value equals the
 * key.
 */
namespace Tumblerail.Game.Monetization;

/// <summary>What one link does.</summary>
public abstract class DeepLinkImplementation : ConfigurationAsset
{
    [Authored]
    private string _key = "";

    public string Key => _key;

    public abstract void Apply();
}
