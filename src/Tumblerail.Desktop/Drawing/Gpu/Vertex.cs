/*
 * Packs a vertex into 28 bytes and tells the driver where each field lies. Field order, Describe's
 * offsets and the shaders' attributes 0 to 3 must change together.
 */
namespace Tumblerail.Desktop.Drawing.Gpu;

/// <summary>The one layout that every vertex buffer has.</summary>
internal readonly struct Vertex(Vector3 position, Vector3 normal, Color color, Vector2 uv)
{
    public readonly Vector3 Position = position;
    /// <summary>
    /// Scaled to signed bytes without clamping, so each component must lie within -1 to 1.
    /// </summary>
    public readonly uint PackedNormal = Pack(new Vector4(normal, 0) * sbyte.MaxValue);
    public readonly uint PackedColor = Pack(Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One) * 255);
    public readonly Vector2 Uv = uv;

    /// <summary>Tells the bound vertex array how to read the bound buffer.</summary>
    public static unsafe void Describe(GL gl)
    {
        var stride = (uint)sizeof(Vertex);
        // Position takes bytes 0 to 11, the normal 12 to 15, the colour 16 to 19 and the uv 20 to
        // 27.
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, 0);
        gl.VertexAttribPointer(1, 4, VertexAttribPointerType.Byte, true, stride, 12);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, 16);
        gl.VertexAttribPointer(3, 2, VertexAttribPointerType.Float, false, stride, 20);
        for (var attribute = 0u; attribute < 4; attribute++)
            gl.EnableVertexAttribArray(attribute);
    }

    /// <summary>
    /// X goes in the lowest byte. The normal (0, 1, 0) becomes 127 in the second byte, 0x7F00; a
    /// component of -1 becomes 0x81.
    /// </summary>
    private static uint Pack(Vector4 values)
    {
        var whole = Vector4.Round(values);
        return (uint)(
            (int)whole.X & 0xff
            | ((int)whole.Y & 0xff) << 8
            | ((int)whole.Z & 0xff) << 16
            | (int)whole.W << 24
        );
    }
}
