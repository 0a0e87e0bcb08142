namespace Tumblerail.Desktop.Drawing;

/// <summary>
/// The corners that a pass keeps of all the meshes it sifts, gathered into one list before anything is drawn, so
/// that the driver is sent a single list a pass: a fresh one for each small mesh costs a software driver more than
/// the faces that sifting saves.
/// </summary>
internal sealed class SiftedCorners
{
    private int[] _indices = new int[16 * 1024];

    public int Count { get; private set; }

    /// <summary>What has been kept since the last <see cref="Clear"/>.</summary>
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, Count);

    public void Clear() => Count = 0;

    /// <summary>Sifts a part of a mesh onto the end of the list.</summary>
    /// <param name="viewer">As for <see cref="TriangleSieve.Sift"/>.</param>
    /// <returns>Where in the list that part's kept corners lie; none may have been kept.</returns>
    public SubMesh Add(TriangleSieve sieve, SubMesh part, in Frustum frustum, Vector4 viewer)
    {
        if (_indices.Length - Count < part.Count)
            Array.Resize(ref _indices, Math.Max(2 * _indices.Length, Count + part.Count));

        var kept = sieve.Sift(part, frustum, viewer, _indices.AsSpan(Count));
        var added = new SubMesh(Count, kept);
        Count += kept;
        return added;
    }
}
