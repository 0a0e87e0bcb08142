namespace Tumblerail.Engine.Animation.Playback;

/// <summary>An animator's parameters as numbers. A trigger reads 1 until a transition uses it up.</summary>
internal sealed class Parameters
{
    private readonly Dictionary<string, float> _values = [];

    public HashSet<string> Triggers { get; } = [];

    public float this[string name]
    {
        get => Triggers.Contains(name) ? 1 : _values.GetValueOrDefault(name);
        set => _values[name] = value;
    }
}
