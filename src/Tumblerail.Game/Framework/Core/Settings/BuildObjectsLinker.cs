namespace Tumblerail.Game.Framework.Core;

/// <summary>Names assets that must ship although nothing else refers to them: the content check fails if one goes missing.</summary>
public sealed class BuildObjectsLinker : ConfigurationAsset
{
    [Authored]
    private Asset[] _linked = [];
}
