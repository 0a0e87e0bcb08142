namespace Tumblerail.Engine.Widgets;

/// <summary>
/// Shows the widgets below it, in hierarchy order. Disabling it hides them and takes them out of the
/// pointer's reach while their components keep running.
/// </summary>
public sealed class Canvas : WidgetPart
{
    /// <summary>Higher orders lie on top. Without one a canvas has the order of the canvas around it, or 0.</summary>
    [Authored]
    public int? SortOrder { get; set; }

    protected override void OnEnabled() => WidgetSystem.Current.Canvases.Add(this);

    protected override void OnDisabled() => WidgetSystem.Current.Canvases.Remove(this);
}
