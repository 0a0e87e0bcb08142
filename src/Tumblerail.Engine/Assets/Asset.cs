namespace Tumblerail.Engine.Assets;

/// <summary>Something that objects share and never copy: a mesh, a sound, a table of settings.</summary>
public abstract class Asset
{
    /// <summary>Its file's name without the extension; empty for one made at run time.</summary>
    public string Name { get; set; } = "";

    /// <summary>Fills or checks what the content left out. Runs once, when the asset has been loaded.</summary>
    public virtual void Validate() { }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}

/// <summary>An asset made of authored values only.</summary>
public abstract class ConfigurationAsset : Asset;
