/*
 * Names the physics layers in one place and lets any component be tested against them by name. The
 * constants must match the names in the current layer table, or the tests fail silently.
 */
namespace Tumblerail.Game.Gameplay.Settings;

/// <summary>The physics layers by which damage sources and triggers tell what they have hit.</summary>
public static class LayersNames
{
    public const string Default = "Default";
    public const string Character = "Character";
    public const string Ragdoll = "Ragdoll";
    public const string Voxel = "Voxel";
    public const string Ground = "Ground";
    public const string Trigger = "Trigger";
    public const string Breakable = "Breakable";
    public const string NoCollision = "NoCollision";
    public const string Obstacle = "Obstacle";
    public const string Armor = "Armor";
    public const string Debris = "Debris";

    extension(Component component)
    {
        public string LayerName => Layers.Current.Names[component.SceneObject.Layer];

        // Compares by exact name, case included.
        public bool IsOnLayer(string name) => component.LayerName == name;
    }
}
