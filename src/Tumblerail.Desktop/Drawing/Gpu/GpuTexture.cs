namespace Tumblerail.Desktop.Drawing.Gpu;

/// <summary>A bitmap in the driver's memory, uploaded again whenever it has changed.</summary>
/// <param name="isInWorld">Such a picture repeats, and may be seen from far away.</param>
internal sealed class GpuTexture(GL gl, Bitmap bitmap, bool isInWorld) : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly uint _handle = gl.GenTexture();
    private int? _version;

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
        gl.TexImage2D<byte>(
            Target,
            0,
            InternalFormat.Rgba8,
            (uint)bitmap.Width,
            (uint)bitmap.Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            bitmap.Pixels
        );
        if (isInWorld)
        {
            gl.GenerateMipmap(Target);
            SetSampling(gl, TextureWrapMode.Repeat, TextureMinFilter.LinearMipmapNearest);
        }
        else
            SetSampling(gl, TextureWrapMode.ClampToEdge, TextureMinFilter.Linear);
    }

    public void Dispose() => gl.DeleteTexture(_handle);
}
