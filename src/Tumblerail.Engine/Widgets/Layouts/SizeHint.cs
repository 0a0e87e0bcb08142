namespace Tumblerail.Engine.Widgets;

/// <summary>Overrules the size that a widget asks layout for. Negative parts leave its own wish alone.</summary>
public sealed class SizeHint : WidgetPart
{
    /// <summary>Keeps the widget out of its parent's layout group, as a background needs.</summary>
    [Authored]
    public bool IsIgnored
    {
        get;
        set => SetForLayout(ref field, value);
    }

    [Authored]
    public Vector2 Min
    {
        get;
        set => SetForLayout(ref field, value);
    } = new(-1);

    [Authored]
    public Vector2 Preferred
    {
        get;
        set => SetForLayout(ref field, value);
    } = new(-1);

    [Authored]
    public Vector2 Flexible
    {
        get;
        set => SetForLayout(ref field, value);
    } = new(-1);

    internal LayoutSize Overrule(LayoutSize own, int axis) =>
        new(
            Pick(Min[axis], own.Min),
            Pick(Preferred[axis], own.Preferred),
            Pick(Flexible[axis], own.Flexible)
        );

    private static float Pick(float hint, float own) => hint < 0 ? own : hint;
}
