using Tumblerail.Engine.Services;

namespace Tumblerail.Game.Framework.Core;

/// <summary>A web page that a button can open.</summary>
public sealed class UrlConfig : ConfigurationAsset
{
    [Authored]
    private MultiPlatformStringInfo _link = new();

    public void OpenLink() => WebLinks.Open(_link.Value);
}
