namespace Tumblerail.Desktop.Drawing.Gpu;

/// <summary>A bitmap in the driver's memory, uploaded again whenever it has changed.</summary>
/// <param name="isInWorld">Such a picture repeats, and may be seen from far away.</param>
internal sealed class GpuTexture(GL gl, Bitmap bitmap, bool isInWorld) : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly uint _handle = Made(gl);
    private int? _version;
    private long _bytes;
    private long _uploaded;

    /// <summary>For the bound texture.</summary>
    public static void SetSampling(GL gl, TextureWrapMode wrap, TextureMinFilter shrinking)
    {
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)wrap);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)shrinking);
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
    }

    public void Bind()
    {
        gl.BindTexture(Target, _handle);
        if (_version == bitmap.Version)
            return;

        _version = bitmap.Version;
        _uploaded = 0;
        if (isInWorld)
        {
            UploadWithSmallerCopies();
            SetSampling(gl, TextureWrapMode.Repeat, TextureMinFilter.LinearMipmapNearest);
        }
        else
        {
            Upload(0, bitmap.Width, bitmap.Height, bitmap.Pixels);
            SetSampling(gl, TextureWrapMode.ClampToEdge, TextureMinFilter.Linear);
        }
        GpuMemory.Resized(ref _bytes, _uploaded);
    }

    public void Dispose()
    {
        gl.DeleteTexture(_handle);
        GpuMemory.Freed();
        GpuMemory.Resized(ref _bytes, 0);
    }

    /// <summary>
    /// Each halving is averaged here rather than by the driver, whose own costs a software renderer a quarter
    /// of a second for the pictures of a level's first frame.
    /// </summary>
    private void UploadWithSmallerCopies()
    {
        var (width, height, pixels) = (bitmap.Width, bitmap.Height, bitmap.Pixels);
        for (var level = 0; ; level++)
        {
            Upload(level, width, height, pixels);
            if (width == 1 && height == 1)
                return;
            (width, height, pixels) = Halved(width, height, pixels);
        }
    }

    private static uint Made(GL gl)
    {
        GpuMemory.Made();
        return gl.GenTexture();
    }

    private void Upload(int level, int width, int height, byte[] pixels)
    {
        _uploaded += (long)width * height * 4;
        gl.TexImage2D<byte>(
            Target,
            level,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels
        );
    }

    /// <summary>Each pixel of the next level is the mean of the two by two it covers; an odd last row or column is left out.</summary>
    internal static (int Width, int Height, byte[] Pixels) Halved(int width, int height, byte[] pixels)
    {
        var (smallWidth, smallHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        var (stepX, stepY) = (width > 1 ? 4 : 0, height > 1 ? width * 4 : 0);
        var small = new byte[smallWidth * smallHeight * 4];
        for (var y = 0; y < smallHeight; y++)
        for (var x = 0; x < smallWidth; x++)
        {
            var from = (y * 2 * width + x * 2) * 4;
            var to = (y * smallWidth + x) * 4;
            for (var channel = 0; channel < 4; channel++)
            {
                var at = from + channel;
                var sum = pixels[at] + pixels[at + stepX] + pixels[at + stepY] + pixels[at + stepX + stepY];
                small[to + channel] = (byte)((sum + 2) >> 2);
            }
        }
        return (smallWidth, smallHeight, small);
    }
}
