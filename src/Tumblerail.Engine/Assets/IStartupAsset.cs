namespace Tumblerail.Engine.Assets;

/// <summary>Settings that the host applies to a new runtime before its first scene is loaded.</summary>
public interface IStartupAsset
{
    void Apply();
}
