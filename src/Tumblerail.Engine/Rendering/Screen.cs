namespace Tumblerail.Engine.Rendering;

/// <summary>The logical portrait screen that the game works in, origin bottom left, whatever the window's size.</summary>
public static class Screen
{
    public const int Width = 1125;
    public const int Height = 2000;

    public static Vector2 Size => new(Width, Height);
    public static Rect Area => new(0, 0, Width, Height);
}
