using Tumblerail.Engine.Physics;

namespace Tumblerail.Game.Framework.Utils;

/// <summary>Layers by name, and placing things on them.</summary>
public static class LayerUtills
{
    private const float RayLift = 1;
    private const float RayLength = 100;
    private const float Clearance = 0.1f;

    /// <summary>-1 for an unknown name.</summary>
    public static int GetLayer(string layerName) => Layers.Current.IndexOf(layerName);

    /// <summary>Empty for a layer without a name.</summary>
    public static string GetLayer(int layerIndex) =>
        Layers.Current.Names.ElementAtOrDefault(layerIndex) ?? "";

    public static LayerMask GetLayerMask(params ReadOnlySpan<string> layerNames) => LayerMask.Of(layerNames);

    public static void SetLayerRecursively(this SceneObject go, int layerNumber)
    {
        foreach (var each in go.GetComponentsInChildren<Transform>(includeInactive: true))
            each.SceneObject.Layer = layerNumber;
    }

    public static bool Contains(LayerMask mask, int layer) => mask.Contains(layer & (Layers.Capacity - 1));

    /// <summary>Puts the target just above the surface under a point. With none there, it stays where it is.</summary>
    public static void LocateToNearestLayer(
        this Transform targetTransform,
        Vector3 pointPosition,
        LayerMask mask
    )
    {
        var down = new Ray(pointPosition + Vector3.Up * RayLift, Vector3.Down);
        if (PhysicsWorld.Current.Raycast(down, RayLength, mask, out var hit))
            targetTransform.Position = pointPosition with { Y = hit.Point.Y + Clearance };
    }
}

/// <summary>A layer looked up once by its name.</summary>
public sealed class LayerInfo(string name)
{
    public string Name { get; } = name;
    public int Layer { get; } = LayerUtills.GetLayer(name);
    public LayerMask LayerMask { get; } = LayerUtills.GetLayerMask(name);
}
