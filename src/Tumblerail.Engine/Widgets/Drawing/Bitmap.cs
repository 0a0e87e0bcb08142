using SkiaSharp;

namespace Tumblerail.Engine.Widgets;

/// <summary>Pixels of four bytes (red, green, blue, alpha; premultiplied), the top row first.</summary>
public sealed class Bitmap(int width, int height)
{
    public int Width => width;
    public int Height => height;
    public byte[] Pixels { get; } = GC.AllocateArray<byte>(width * height * 4, pinned: true);

    /// <summary>Goes up whenever the pixels have changed.</summary>
    public int Version { get; set; }

    internal Vector2 Size => new(width, height);

    /// <summary>Clears the pixels and gives a surface that draws straight into them.</summary>
    internal SKSurface Redraw()
    {
        Version++;
        Array.Clear(Pixels);
        return SKSurface.Create(
            new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul),
            System.Runtime.InteropServices.Marshal.UnsafeAddrOfPinnedArrayElement(Pixels, 0),
            width * 4
        );
    }
}
