namespace Tumblerail.Engine.Physics;

/// <summary>The game's layers, which of them pass through each other, and its gravity.</summary>
public sealed class PhysicsSettings : ConfigurationAsset, IStartupAsset
{
    [Authored]
    public Vector3 Gravity { get; init; } = new(0, -9.81f, 0);

    /// <summary>The layer names, in the order of their indices.</summary>
    [Authored]
    public List<string> LayerNames { get; init; } = [];

    /// <summary>For a layer, those with which it has neither contacts nor trigger overlaps. Naming a pair once is enough.</summary>
    [Authored]
    public Dictionary<string, List<string>> PassesThrough { get; init; } = [];

    /// <summary>Call it before any content that names a layer is loaded.</summary>
    public void Apply()
    {
        foreach (var name in LayerNames)
            Layers.Current.Define(name);

        var world = PhysicsWorld.Current;
        world.Gravity = Gravity;
        foreach (var (name, others) in PassesThrough)
        foreach (var other in others)
        {
            if (
                (Layers.Current.IndexOf(name), Layers.Current.IndexOf(other)) is
                (>= 0 and var a, >= 0 and var b)
            )
                world.SetLayersCollide(a, b, collide: false);
            else
                Log.Error($"{this}: '{name}' or '{other}' is not a layer");
        }
    }
}
