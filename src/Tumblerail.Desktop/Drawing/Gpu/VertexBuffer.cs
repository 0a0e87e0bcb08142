/*
 * Pairs a buffer with the vertex array that reads it, so that drawing needs only Bind. Fill
 * replaces the contents but keeps the buffer, so the layout recorded at construction stays valid.
 */
namespace Tumblerail.Desktop.Drawing.Gpu;

/// <summary>Vertices in the driver's memory, with the vertex array that reads them.</summary>
internal sealed class VertexBuffer : IDisposable
{
    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _buffer;

    public VertexBuffer(GL gl)
    {
        (_gl, _array, _buffer) = (gl, gl.GenVertexArray(), gl.GenBuffer());
        Bind();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        // The attribute pointers record the buffer bound at this moment, so both binds must come
        // first.
        Vertex.Describe(gl);
    }

    public void Bind() => _gl.BindVertexArray(_array);

    public void Fill(ReadOnlySpan<Vertex> vertices, BufferUsageARB usage = BufferUsageARB.StreamDraw)
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffer(_buffer);
    }
}
