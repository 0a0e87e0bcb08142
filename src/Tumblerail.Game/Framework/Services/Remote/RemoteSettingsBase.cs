namespace Tumblerail.Game.Framework.Services.Remote;

/// <summary>Where a value is fetched from as JSON, and what stands in for it when it cannot be.</summary>
[Authored]
public abstract class RemoteSettingsBase<T> : ConfigurationAsset
    where T : new()
{
    private string _uri = "";
    private T _defaultValue = new();

    public string Uri => _uri;
    public T DefaultValue => _defaultValue;
}
