/*
 * Poses a skinned mesh on the processor and sends the result to a GpuMesh of its own, which no
 * other renderer shares. MeshPass calls Refresh for each frame's collection and draws what it
 * returns.
 */
using System.Buffers;

namespace Tumblerail.Desktop.Drawing.Gpu;

/// <summary>A skinned renderer's mesh as its bones hold it this frame, in the world's space.</summary>
internal sealed class PosedMesh(GL gl, SkinnedMeshRenderer renderer) : IDisposable
{
    private GpuMesh? _copy;

    public (GpuMesh Mesh, Bounds Bounds) Refresh(Mesh mesh)
    {
        // Also true the first time, when there is no copy yet.
        if (_copy?.Mesh != mesh)
        {
            _copy?.Dispose();
            _copy = new GpuMesh(gl, mesh);
        }

        var count = mesh.Positions.Length;
        // One rental serves both: positions in the first half, normals in the second.
        var scratch = ArrayPool<Vector3>.Shared.Rent(2 * count);
        var positions = scratch.AsSpan(0, count);
        var normals = scratch.AsSpan(count, count);
        renderer.Pose(positions, normals);
        _copy.Fill(positions, normals, BufferUsageARB.StreamDraw);
        var bounds = Bounds.Of(positions);
        ArrayPool<Vector3>.Shared.Return(scratch);
        return (_copy, bounds);
    }

    public void Dispose() => _copy?.Dispose();
}
