/*
 * Sample component, asset and builder types for content tests to fill from text. Gizmo and
 * GizmoConfig can refer to each other, which lets a test close a circle of references, while
 * GizmoRow builds objects in code from a list of Knack.
 */
using Tumblerail.Game.Framework.Utils;

namespace Tumblerail.Tests.Engine.Assets;

[Flags]
public enum Trims
{
    None = 0,
    Gold = 1,
    Lace = 2,
}

[Authored]
public class Gizmo : Component
{
    public int Size = 1;
    public string Label = "";
    public Transform? Target;
    public Gizmo? Friend;
    public GizmoConfig? Config;
    public Knack? Knack;
    public List<int> Marks = [];
    public BoundEvent Poked = new();

    /// <summary>
    /// Appends instead of assigning, so a second run on the same object shows as "sees 5sees 5".
    /// The size is read through Config, so that template must be filled in before this runs.
    /// </summary>
    public override void Validate() => Label += Config?.Template is { } other ? $"sees {other.Size}" : "";

    public void Grow(int by) => Size += by;
}

public sealed class FancyGizmo : Gizmo;

[Authored]
public sealed class GizmoConfig : ConfigurationAsset
{
    public Gizmo? Template;
    public GizmoConfig? Next;
    public float Speed;
    public Vector3 Offset;
    public Quaternion Turn;
    public Color Tint;
    public Curve? Shape;
    public LayerMask Hits;
    public Trims Type;
    public MinMaxFloat Range;
    public Rect Area;
    public Type? Class;
    public Knack[] Knacks = [];
    public Dictionary<string, int> Prices = [];
}

[Authored]
[ShortForm("power", "reach")]
public class Knack
{
    public int Power;
    public int Reach;
}

public sealed class RareKnack : Knack;

[Authored]
public sealed class GizmoRow : ContentBuilder<SceneObject>
{
    private List<Knack> _places = [];

    public override SceneObject Build(BuildContext context)
    {
        var row = SceneObject.CreateTemplate(context.Name);
        // A negative place is reported and skipped, and the loop goes on.
        foreach (var place in _places)
            if (place.Power < 0)
                context.Report(place, "No such place");
            else
                context.Place("Peg", row.Transform, place).Name = $"Peg{place.Power}";
        return row;
    }
}
