namespace Tumblerail.Engine.Widgets;

/// <summary>Where in its parent a widget hangs. The edges, the row, the column and the fill stretch with the parent.</summary>
public enum Anchor
{
    Custom,
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    TopEdge,
    Row,
    BottomEdge,
    LeftEdge,
    Column,
    RightEdge,
    Fill,
}

public static class Anchors
{
    /// <summary>The anchor's part of the unit square; a point for those that don't stretch.</summary>
    public static Rect Area(this Anchor anchor) =>
        anchor switch
        {
            Anchor.TopLeft => new(0, 1, 0, 0),
            Anchor.Top => new(0.5f, 1, 0, 0),
            Anchor.TopRight => new(1, 1, 0, 0),
            Anchor.Left => new(0, 0.5f, 0, 0),
            Anchor.Right => new(1, 0.5f, 0, 0),
            Anchor.BottomLeft => new(0, 0, 0, 0),
            Anchor.Bottom => new(0.5f, 0, 0, 0),
            Anchor.BottomRight => new(1, 0, 0, 0),
            Anchor.TopEdge => new(0, 1, 1, 0),
            Anchor.Row => new(0, 0.5f, 1, 0),
            Anchor.BottomEdge => new(0, 0, 1, 0),
            Anchor.LeftEdge => new(0, 0, 0, 1),
            Anchor.Column => new(0.5f, 0, 0, 1),
            Anchor.RightEdge => new(1, 0, 0, 1),
            Anchor.Fill => new(0, 0, 1, 1),
            _ => new(0.5f, 0.5f, 0, 0),
        };
}
