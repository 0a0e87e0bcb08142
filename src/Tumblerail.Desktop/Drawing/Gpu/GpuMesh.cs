/*
 * Keeps one mesh in the driver's memory as an index list, sent once, and interleaved vertices,
 * which Fill can send again. The constructor fills them from the mesh itself, while PosedMesh
 * calls Fill with posed positions and normals and leaves indices, colours and uvs as the mesh has
 * them. Draw takes its corners from the mesh's own indices, DrawWith from a caller's buffer. Sizes
 * are tallied in GpuMemory, and Dispose takes them off again.
 */
using System.Buffers;

namespace Tumblerail.Desktop.Drawing.Gpu;

/// <summary>A mesh in the driver's memory.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly GL _gl;
    private readonly VertexBuffer _vertices;
    private readonly uint _indices;
    private TriangleSieve? _sieve;
    private long _vertexBytes;
    private long _indexBytes;

    public GpuMesh(GL gl, Mesh mesh)
    {
        (_gl, Mesh) = (gl, mesh);
        // A mesh without parts counts as one part over its whole index list, so this is never
        // empty.
        Parts = mesh.SubMeshes.Length > 0 ? mesh.SubMeshes : [new SubMesh(0, mesh.Indices.Length)];
        _vertices = new VertexBuffer(gl);
        _indices = gl.GenBuffer();
        // The constructor of VertexBuffer leaves its vertex array bound, and that array records
        // this index list.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        GpuMemory.Made();
        GpuMemory.Resized(ref _indexBytes, (long)mesh.Indices.Length * sizeof(int));
        Fill(mesh.Positions, mesh.Normals, BufferUsageARB.StaticDraw);
    }

    public Mesh Mesh { get; }
    public SubMesh[] Parts { get; }

    /// <summary>Made the first time that the mesh is sifted, and kept as long as it is.</summary>
    public TriangleSieve Sieve => _sieve ??= new TriangleSieve(Mesh);

    public void Bind()
    {
        _vertices.Bind();
        // DrawWith leaves another index list tied to this same vertex array, so binding the array
        // alone is not enough.
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
    }

    public void Fill(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, BufferUsageARB usage)
    {
        var (count, colors, uvs) = (Mesh.Positions.Length, Mesh.Colors, Mesh.Uvs);
        var vertices = ArrayPool<Vertex>.Shared.Rent(count);
        // The mesh's own arrays decide what is missing, not the spans: PosedMesh passes
        // full-length normals even for a mesh that has none.
        for (var i = 0; i < count; i++)
            vertices[i] = new Vertex(
                positions[i],
                Mesh.Normals.Length == 0 ? Vector3.Up : normals[i],
                colors.Length == 0 ? Color.White : colors[i],
                uvs.Length == 0 ? default : uvs[i]
            );
        // A rented array may be longer than asked for, so only the first count vertices are sent.
        _vertices.Fill(vertices.AsSpan(0, count), usage);
        GpuMemory.Resized(ref _vertexBytes, (long)count * sizeof(Vertex));
        ArrayPool<Vertex>.Shared.Return(vertices);
    }

    public void Draw(SubMesh part)
    {
        Bind();
        DrawIndices(part);
    }

    /// <summary>Draws this mesh's vertices with corners from another list of indices.</summary>
    public void DrawWith(uint indices, SubMesh part)
    {
        _vertices.Bind();
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        DrawIndices(part);
    }

    public void Dispose()
    {
        _vertices.Dispose();
        _gl.DeleteBuffer(_indices);
        GpuMemory.Freed();
        GpuMemory.Resized(ref _vertexBytes, 0);
        GpuMemory.Resized(ref _indexBytes, 0);
    }

    /// <summary>
    /// The driver wants the start in bytes: a part that starts at index 6 lies 24 bytes in.
    /// </summary>
    private void DrawIndices(SubMesh part) =>
        _gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)part.Count,
            DrawElementsType.UnsignedInt,
            (void*)(part.Start * sizeof(int))
        );
}
