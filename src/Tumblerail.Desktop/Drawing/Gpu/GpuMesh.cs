using System.Buffers;

namespace Tumblerail.Desktop.Drawing.Gpu;

/// <summary>A mesh in the driver's memory.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly GL _gl;
    private readonly VertexBuffer _vertices;
    private readonly uint _indices;
    private TriangleSieve? _sieve;
    private uint _siftedIndices;
    private long _vertexBytes;
    private long _indexBytes;
    private long _siftedBytes;

    public GpuMesh(GL gl, Mesh mesh)
    {
        (_gl, Mesh) = (gl, mesh);
        Parts = mesh.SubMeshes.Length > 0 ? mesh.SubMeshes : [new SubMesh(0, mesh.Indices.Length)];
        _vertices = new VertexBuffer(gl);
        _indices = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        GpuMemory.Made();
        GpuMemory.Resized(ref _indexBytes, (long)mesh.Indices.Length * sizeof(int));
        Fill(mesh.Positions, mesh.Normals, BufferUsageARB.StaticDraw);
    }

    public Mesh Mesh { get; }
    public SubMesh[] Parts { get; }

    public void Bind()
    {
        _vertices.Bind();
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
    }

    public void Fill(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, BufferUsageARB usage)
    {
        var (count, colors, uvs) = (Mesh.Positions.Length, Mesh.Colors, Mesh.Uvs);
        var vertices = ArrayPool<Vertex>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
            vertices[i] = new Vertex(
                positions[i],
                Mesh.Normals.Length == 0 ? Vector3.Up : normals[i],
                colors.Length == 0 ? Color.White : colors[i],
                uvs.Length == 0 ? default : uvs[i]
            );
        _vertices.Fill(vertices.AsSpan(0, count), usage);
        GpuMemory.Resized(ref _vertexBytes, (long)count * sizeof(Vertex));
        ArrayPool<Vertex>.Shared.Return(vertices);
    }

    public void Draw(SubMesh part)
    {
        Bind();
        DrawIndices(part);
    }

    /// <summary>Draws only what a <see cref="TriangleSieve"/> lets through.</summary>
    public void DrawSifted(SubMesh part, in Frustum frustum, Vector4 viewer)
    {
        if (_sieve is null)
            (_sieve, _siftedIndices) = (new TriangleSieve(Mesh), _gl.GenBuffer());

        var kept = ArrayPool<int>.Shared.Rent(part.Count);
        if (_sieve.Sift(part, frustum, viewer, kept) is > 0 and var count)
        {
            _vertices.Bind();
            _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _siftedIndices);
            _gl.BufferData<int>(
                BufferTargetARB.ElementArrayBuffer,
                kept.AsSpan(0, count),
                BufferUsageARB.StreamDraw
            );
            GpuMemory.Resized(ref _siftedBytes, (long)count * sizeof(int));
            DrawIndices(new SubMesh(0, count));
        }
        ArrayPool<int>.Shared.Return(kept);
    }

    public void Dispose()
    {
        _vertices.Dispose();
        _gl.DeleteBuffers([_indices, _siftedIndices]);
        GpuMemory.Freed();
        GpuMemory.Resized(ref _vertexBytes, 0);
        GpuMemory.Resized(ref _indexBytes, 0);
        GpuMemory.Resized(ref _siftedBytes, 0);
    }

    private void DrawIndices(SubMesh part) =>
        _gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)part.Count,
            DrawElementsType.UnsignedInt,
            (void*)(part.Start * sizeof(int))
        );
}
