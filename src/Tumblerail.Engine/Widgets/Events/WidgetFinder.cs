namespace Tumblerail.Engine.Widgets;

/// <summary>Finds where a player would press to reach a widget, so that tests can use real pointer events.</summary>
public static class WidgetFinder
{
    // The middle first, then around it, for a widget that is partly covered.
    private static readonly float[] Shares = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    /// <summary>
    /// A point at which a press reaches the widget of this name, or whose path ends so ("Popup/Close").
    /// None while it is hidden, covered, locked or off the screen.
    /// </summary>
    public static Vector2? PointOn(string name)
    {
        foreach (var widget in SceneDirector.Current.FindAll<Widget>())
            if (IsNamed(widget.Transform, name) && PointOn(widget) is { } point)
                return point;
        return null;
    }

    /// <inheritdoc cref="PointOn(string)"/>
    public static Vector2? PointOn(Widget widget)
    {
        if (!WidgetSystem.Current.AreEventsOn || widget.GetComponent<Control>() is { IsUsable: false })
            return null;

        var area = widget.ScreenRect.Intersection(Screen.Area);
        foreach (var y in Shares)
        foreach (var x in Shares)
        {
            var point = area.Min + area.Size * new Vector2(x, y);
            if (WidgetSystem.Current.GraphicAt(point)?.Transform.IsWithin(widget.Transform) == true)
                return point;
        }
        return null;
    }

    /// <summary>Queues a mouse click on the widget, if it can be reached. The click takes two frames.</summary>
    public static bool TryClick(string name)
    {
        if (PointOn(name) is not { } point)
            return false;

        Pointers.Current.Press(Pointers.Mouse, point);
        Pointers.Current.Release(Pointers.Mouse, point);
        return true;
    }

    private static bool IsNamed(Transform? transform, ReadOnlySpan<char> path)
    {
        var slash = path.LastIndexOf('/');
        return transform is not null
            && path[(slash + 1)..].SequenceEqual(transform.Name.Replace(SceneObject.CopySuffix, ""))
            && (slash < 0 || IsNamed(transform.Parent, path[..slash]));
    }
}
