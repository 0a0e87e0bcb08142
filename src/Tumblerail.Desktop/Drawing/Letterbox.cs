namespace Tumblerail.Desktop.Drawing;

/// <summary>Where the logical screen lies in a window of any shape: as large as fits, in the middle.</summary>
internal readonly record struct Letterbox(int WindowWidth, int WindowHeight)
{
    /// <summary>Window pixels for each logical one.</summary>
    public float Scale => Math.Min((float)WindowWidth / Screen.Width, (float)WindowHeight / Screen.Height);

    /// <summary>In whole window pixels, from the bottom left.</summary>
    public Rect Area
    {
        get
        {
            var size = Vector2.Max(Vector2.One, Vector2.Round(Screen.Size * Scale));
            return new(
                MathF.Floor((WindowWidth - size.X) / 2),
                MathF.Floor((WindowHeight - size.Y) / 2),
                size.X,
                size.Y
            );
        }
    }

    /// <summary>The whole window pixels that a part of the logical screen covers.</summary>
    public Rect ToPixels(Rect logical) =>
        Rect.Between(
            Area.Min + Vector2.Round(logical.Min / Screen.Size * Area.Size),
            Area.Min + Vector2.Round(logical.Max / Screen.Size * Area.Size)
        );

    /// <param name="share">A place in the window, from (0, 0) at its top left to (1, 1).</param>
    public Vector2 ToScreen(Vector2 share) =>
        (new Vector2(share.X * WindowWidth, (1 - share.Y) * WindowHeight) - Area.Min)
        / Area.Size
        * Screen.Size;
}
