namespace Tumblerail.Content.Voxels;

/// <summary>One rigid part of a look. Lengths are in blocks, whose centres lie on whole numbers.</summary>
[Authored]
public sealed class VoxelPartSketch
{
    /// <summary>The part that carries this one in a figure.</summary>
    public string Parent { get; init; } = "";

    /// <summary>The joint that it turns about; the middle of its blocks unless given.</summary>
    public Vector3? Pivot { get; init; }

    /// <summary>An earlier part whose blocks and pivot this one starts from, mirrored across X.</summary>
    public string? MirrorOf { get; init; }

    /// <summary>Cuts the part into pieces of about this size, each a part of its own.</summary>
    public Vector3? Split { get; init; }

    public List<VoxelStroke> Blocks { get; init; } = [];
}
