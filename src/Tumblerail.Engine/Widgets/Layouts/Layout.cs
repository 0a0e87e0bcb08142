namespace Tumblerail.Engine.Widgets;

/// <summary>The room a widget asks for along one axis. A negative part expresses no wish.</summary>
/// <param name="Flexible">Its weight in sharing out spare room.</param>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible);

/// <summary>A component with a say in how large its widget should be.</summary>
public interface ILayoutSized
{
    /// <summary>Along X (0) or Y (1). Widths are settled before heights are asked for.</summary>
    LayoutSize Measure(int axis);
}

/// <summary>A component that sizes or places its own widget or its children.</summary>
public interface ILayoutController
{
    void BeforeLayout() { }

    void SetLayoutHorizontal();

    void SetLayoutVertical();

    void AfterLayout() { }
}

/// <summary>Measures widgets and has them laid out, before the frame is drawn or at once.</summary>
public static class Layout
{
    public static bool IsRebuilding => WidgetSystem.Current.Layouts.IsRebuilding;

    /// <summary>Has the layout that this object takes part in rebuilt before the frame is drawn.</summary>
    public static void MarkDirty(Component? component)
    {
        if (component?.SceneObject is { IsActive: true })
            WidgetSystem.Current.Layouts.Add(component.Transform);
    }

    /// <summary>Lays out this object and all below it now.</summary>
    public static void Rebuild(Component root) => WidgetSystem.Current.Layouts.Rebuild(root.Transform);

    /// <summary>Does now what would otherwise be done before the frame is drawn.</summary>
    public static void RebuildDirty() => WidgetSystem.Current.Layouts.Flush();

    /// <summary>The largest wishes among the widget's components, unless a <see cref="SizeHint"/> overrules them.</summary>
    public static LayoutSize Measure(Widget widget, int axis)
    {
        var wish = Vector3.Zero;
        foreach (var component in widget.SceneObject.ComponentList)
            if (component is ILayoutSized sized && component.Enabled && sized.Measure(axis) is var size)
                wish = Vector3.Max(wish, new(size.Min, size.Preferred, size.Flexible));

        var result = new LayoutSize(wish.X, wish.Y, wish.Z);
        if (widget.GetComponent<SizeHint>() is { Enabled: true } hint)
            result = hint.Overrule(result, axis);
        return result with { Preferred = MathF.Max(result.Min, result.Preferred) };
    }
}
