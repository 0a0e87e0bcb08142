namespace Tumblerail.Engine.Scenes;

/// <summary>The names of the up to 32 layers that objects are sorted into. Layer 0 is "Default".</summary>
public sealed class Layers
{
    public const int Capacity = 32;

    private static readonly RuntimeLocal<Layers> Local = new(() => new Layers());
    private readonly List<string> _names = ["Default"];

    public static Layers Current => Local.Value;

    public IReadOnlyList<string> Names => _names;

    /// <summary>Gives a name the next free layer, unless it has one, and answers that layer.</summary>
    public int Define(string name)
    {
        if (IndexOf(name) is >= 0 and var known)
            return known;
        if (_names.Count == Capacity)
            throw new InvalidOperationException($"There is no room for layer '{name}'.");

        _names.Add(name);
        return _names.Count - 1;
    }

    /// <summary>-1 for an unknown name.</summary>
    public int IndexOf(string name) => _names.IndexOf(name);
}

/// <summary>A set of layers, a bit each.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask None => default;
    public static LayerMask All => new(~0);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public static LayerMask Of(int layer) => layer < 0 ? None : new(1 << layer);

    /// <summary>Unknown names add nothing.</summary>
    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        var mask = None;
        foreach (var name in names)
            mask |= Of(Layers.Current.IndexOf(name));
        return mask;
    }

    public bool Contains(int layer) => (Bits & Of(layer).Bits) != 0;
}
