namespace Tumblerail.Desktop.Drawing.Gpu;

/// <summary>
/// The corners that one pass of a frame kept of the meshes it sifted. Each pass has its own list, which it never
/// writes while an earlier frame may still draw from it: a software driver would wait for that drawing first.
/// </summary>
internal sealed class PassBuffers(GL gl)
{
    private readonly uint _sifted = gl.GenBuffer();
    private long _bytes;

    public void Fill(SiftedCorners sifted)
    {
        // Not as a list of corners: that would tie it to whichever vertex array is bound.
        gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, _sifted);
        gl.BufferData(BufferTargetARB.CopyWriteBuffer, sifted.Indices, BufferUsageARB.StreamDraw);
        GpuMemory.Resized(ref _bytes, (long)sifted.Count * sizeof(int));
    }

    /// <param name="kept">Where the corners that were kept of a part of <paramref name="mesh"/> lie in the list sent.</param>
    public void DrawSifted(GpuMesh mesh, SubMesh kept) => mesh.DrawWith(_sifted, kept);
}
