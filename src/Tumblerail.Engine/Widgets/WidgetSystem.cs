using System.Runtime.InteropServices;

namespace Tumblerail.Engine.Widgets;

/// <summary>A graphic as it stands on the screen, with what the objects above it do to it.</summary>
public readonly record struct ShownGraphic(
    Graphic Graphic,
    int Order,
    float Alpha,
    Rect Clip,
    bool IsInReach
);

/// <summary>Knows which widgets are on the screen and in which order, for drawing and for the pointer alike.</summary>
public sealed class WidgetSystem
{
    private readonly List<ShownGraphic> _shown = [];

    public static WidgetSystem Current => Runtime.Current.Widgets;

    /// <summary>While off, no new press and no click reaches a widget. A held one still gets its release.</summary>
    public bool AreEventsOn { get; internal set; } = true;

    internal Roster<Canvas> Canvases { get; } = new();
    internal PointerRouter Router { get; } = new();
    internal LayoutQueue Layouts { get; } = new();

    /// <summary>Every graphic under an enabled canvas, back to front. Valid until the next call.</summary>
    public ReadOnlySpan<ShownGraphic> CollectShown()
    {
        _shown.Clear();
        foreach (var canvas in Canvases)
            if (canvas.Transform.Parent?.GetComponentInParent<Canvas>() is null)
                Collect(canvas.Transform, new(null!, 0, 1, Screen.Area, IsInReach: true));
        return CollectionsMarshal.AsSpan(_shown);
    }

    /// <summary>The graphic that a press at this point would land on.</summary>
    public Graphic? GraphicAt(Vector2 screenPoint)
    {
        var shown = CollectShown();
        for (var i = shown.Length - 1; i >= 0; i--)
        {
            var (graphic, _, _, clip, isInReach) = shown[i];
            if (
                isInReach
                && graphic.CatchesPointer
                && clip.Contains(screenPoint)
                && graphic.Widget.Contains(screenPoint)
            )
                return graphic;
        }
        return null;
    }

    private void Collect(Transform transform, ShownGraphic state)
    {
        var components = transform.SceneObject.ComponentList;
        for (var i = 1; i < components.Count; i++)
        {
            if (components[i] is Canvas { Enabled: false })
                return;
            state = Inherit(state, components[i]);
        }

        for (var i = 1; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true } graphic)
                Insert(state with { Graphic = graphic });

        foreach (var child in transform.ChildList)
            if (child.SceneObject.IsActive)
                Collect(child, state);
    }

    private static ShownGraphic Inherit(ShownGraphic state, Component component) =>
        component switch
        {
            Canvas { SortOrder: { } order } => state with { Order = order, Clip = Screen.Area },
            PointerCaster { Enabled: false } => state with { IsInReach = false },
            Clip { Enabled: true } clip => state with
            {
                Clip = state.Clip.Intersection(clip.Widget.ScreenRect),
            },
            CanvasGroup { Enabled: true } group => state with
            {
                Alpha = state.Alpha * group.Alpha,
                IsInReach = state.IsInReach && group.CatchesPointer,
            },
            _ => state,
        };

    private void Insert(ShownGraphic graphic)
    {
        var place = _shown.Count;
        while (place > 0 && _shown[place - 1].Order > graphic.Order)
            place--;
        _shown.Insert(place, graphic);
    }
}
