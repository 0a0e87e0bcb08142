/*
 * Turns sketches of strokes into parts made of coloured blocks and wraps them in the skin that
 * VoxelBodyBuilder reads. For each sketch, BuildParts has Draw fill a grid of cells, splits it if
 * asked, and has BlocksOf turn the cells into spawn data. Draw looks up earlier parts in _drawn,
 * so the order of the sketches matters. Grids and pivots are counted in cells until BuildParts and
 * BlocksOf multiply them by the block size.
 */
using Tumblerail.Content.Models;
using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Gameplay.Obstacles;

namespace Tumblerail.Content.Voxels;

/// <summary>
/// A sketch of named parts that becomes the skin of a voxel body. Parts are numbered from 0 in the order in which
/// they are written, and layer 0 stands on the ground.
/// </summary>
public sealed class VoxelLook : ContentBuilder<SetsSkinReward>
{
    /// <summary>How far the hidden sides of an outer block lean toward the inner colour.</summary>
    private const float InnerShare = 0.75f;

    /// <summary>
    /// Holds grids as drawn, before any split, with pivots in cells. A null pivot means that none
    /// was written or mirrored.
    /// </summary>
    private readonly Dictionary<string, (BlockGrid Grid, Vector3? Pivot)> _drawn = [];
    /// <summary>
    /// The fixed seed repeats the same shades for the same blocks in the same order, so adding a
    /// block can change the shades of those after it.
    /// </summary>
    private readonly Chance _shading = new(1);

    /// <summary>In metres.</summary>
    [Authored]
    private float _blockSize = 0.1f;

    [Authored]
    private Material? _material;

    [Authored]
    private Dictionary<string, Color> _palette = [];

    /// <summary>The colour that shows when blocks are chipped off. Without one it is a darker shade of each block.</summary>
    [Authored]
    private ContentNode? _inner;

    /// <summary>How much lighter or darker than its colour a block may be.</summary>
    [Authored]
    private float _shadeVariation = 0.045f;

    /// <summary>Where the face goes, in metres from the head's pivot; none for a look without one.</summary>
    [Authored]
    private Vector3? _face;

    /// <summary>
    /// A sketch may name as its parent or mirror source only one that comes before it.
    /// </summary>
    [Authored]
    private Dictionary<string, VoxelPartSketch> _parts = [];

    public override SetsSkinReward Build(BuildContext context)
    {
        var parts = context.Once(() => BuildParts(context));
        var storage = new DestructibleObstacleInfoStorage
        {
            Name = context.Name,
            Material = _material,
            PartInfos = parts,
            BlocksCount = parts.Sum(part => part.BlockInfos.Count),
        };
        var info = new BlockSkinInfo
        {
            VoxelCharacterInfoStorage = storage,
            HasFace = _face is not null,
            FacePosition = _face ?? default,
        };
        return new SetsSkinReward().With("skinInfo", info);
    }

    /// <summary>
    /// Ids count across the sketches and their pieces, so a part's Id is also its index in the
    /// list.
    /// </summary>
    private List<DestructiblePartInfo> BuildParts(BuildContext context)
    {
        var cube = Solids.Box(new Vector3(_blockSize)).ToMesh(isFaceted: true);
        var inner = _inner is null ? (Color?)null : Paint.Read(_inner, _palette, context.Reader).Color;
        var parts = new List<DestructiblePartInfo>();
        foreach (var (name, sketch) in _parts)
        {
            // Stored whole for later mirroring. Split works on copies, so taking its pieces apart
            // does not empty this grid.
            var (grid, pivot) = _drawn[name] = Draw(sketch, context);
            foreach (var piece in sketch.Split is { } size ? grid.Split(size) : [grid])
            {
                // Pieces of a split part share a written pivot; without one, each gets the centre
                // of its own extent.
                var origin = pivot ?? piece.Extent.Center;
                // The pivot is raised by half a block so that layer 0 rests on the ground: with
                // blocks of 0.1, its middle is at 0.05. PartSupports takes the same half off to
                // get back to whole cells, so the two must change together. Split pieces add their
                // Id to the name, as in "wall3".
                parts.Add(
                    new DestructiblePartInfo
                    {
                        Id = parts.Count,
                        Name = sketch.Split is null ? name : $"{name}{parts.Count}",
                        Parent = sketch.Parent,
                        Pivot = (origin + Vector3.Up / 2) * _blockSize,
                        BlockInfos = BlocksOf(piece, origin, cube, inner),
                    }
                );
            }
        }
        return parts;
    }

    private (BlockGrid, Vector3?) Draw(VoxelPartSketch sketch, BuildContext context)
    {
        foreach (var name in new[] { sketch.Parent, sketch.MirrorOf })
            if (!string.IsNullOrEmpty(name) && !_drawn.ContainsKey(name))
                throw context.Mistake(
                    sketch,
                    $"There is no earlier part '{name}'{Spelling.Suggest(name, _drawn.Keys)}"
                );

        // The mirrored grid is a new one, so strokes drawn on it leave the source alone. The pivot
        // flips with it, from (2, 5, 0) to (-2, 5, 0), and a null one stays null.
        var (grid, pivot) = sketch.MirrorOf is { } other
            ? (_drawn[other].Grid.Mirrored(), _drawn[other].Pivot * new Vector3(-1, 1, 1))
            : (new BlockGrid([]), null);
        foreach (var stroke in sketch.Blocks)
            Apply(stroke, grid, context);
        if (grid.Count == 0)
            context.Report(sketch, "A part needs at least one block");
        // A pivot written in the sketch wins over a mirrored one.
        return (grid, sketch.Pivot ?? pivot);
    }

    private void Apply(VoxelStroke stroke, BlockGrid grid, BuildContext context)
    {
        Color[] colors =
        [
            .. ((stroke.Fill ?? stroke.Paint)?.AsItems() ?? []).Select(node =>
                Paint.Read(node, _palette, context.Reader).Color
            ),
        ];
        // Rejects both a cut that has colours and a stroke that has neither a cut nor a colour.
        if (stroke.Cut == colors.Length > 0)
            throw context.Mistake(stroke, "A stroke is one of fill, paint and cut");

        // The extent is taken once, before the stroke changes the grid, so its own cells do not
        // shift it.
        foreach (var (cell, color) in stroke.Cells(grid.Extent))
        {
            // Fill adds cells or overwrites them, while paint recolours only those already there.
            // Colour numbers wrap round: number 5 of 3 colours takes index 2.
            if (stroke.Cut)
                grid.Remove(cell);
            else if (stroke.Fill is not null || grid.ContainsKey(cell))
                grid[cell] = colors[color % colors.Length];
        }
    }

    private List<DestructibleBlockSpawnInfo> BlocksOf(
        BlockGrid grid,
        Vector3 origin,
        Mesh cube,
        Color? innerColor
    )
    {
        // Numbered from 0 within this piece. Neighbours are looked up in the same grid, so they
        // never point into another piece.
        var ids = grid.Keys.Index().ToDictionary(each => each.Item, each => each.Index);
        return [.. grid.Select(each => BlockAt(each.Key, each.Value))];

        DestructibleBlockSpawnInfo BlockAt(Vector3 cell, Color color)
        {
            List<int> neighbours = [.. grid.NeighboursOf(cell).Select(neighbour => ids[neighbour])];
            var inner = innerColor ?? color.Shaded(0.72f);
            // A block with all six sides covered cannot be seen at first, so it takes the inner
            // colour outright.
            var outer = neighbours.Count == BlockGrid.Sides.Length ? inner : color;
            // One factor for both colours, so that a block is lighter or darker as a whole: a
            // variation of 0.045 gives 0.955 to 1.045.
            var shade = 1 + _shading.Range(-_shadeVariation, _shadeVariation);
            return new DestructibleBlockSpawnInfo
            {
                Id = ids[cell],
                Position = (cell - origin) * _blockSize,
                Mesh = cube,
                Color = outer.Shaded(shade),
                InnerColor = Color.Lerp(outer, inner, InnerShare).Shaded(shade),
                Neighbours = neighbours,
            };
        }
    }
}
