namespace Tumblerail.Content.Voxels;

/// <summary>The coloured cells of one part, by their whole-number positions.</summary>
internal sealed class BlockGrid(IEnumerable<KeyValuePair<Vector3, Color>> cells)
    : Dictionary<Vector3, Color>(cells)
{
    public static readonly Vector3[] Sides =
    [
        Vector3.Left,
        Vector3.Right,
        Vector3.Down,
        Vector3.Up,
        Vector3.Back,
        Vector3.Forward,
    ];

    public Bounds Extent => Bounds.Of([.. Keys]);

    /// <summary>Each cell with the six that share a face with it, as far as they are filled.</summary>
    public IEnumerable<Vector3> NeighboursOf(Vector3 cell) =>
        Sides.Select(side => cell + side).Where(ContainsKey);

    public BlockGrid Mirrored() =>
        new(this.Select(each => KeyValuePair.Create(each.Key with { X = 0 - each.Key.X }, each.Value)));

    /// <summary>Connected pieces of about equal size, the lowest first.</summary>
    public IEnumerable<BlockGrid> Split(Vector3 size)
    {
        var (min, span) = (Extent.Min, Extent.Size + Vector3.One);
        var counts = Vector3.Max(Vector3.Round(span / Vector3.Max(size, Vector3.One)), Vector3.One);
        return this.GroupBy(each => Vector3.Truncate((each.Key - min + new Vector3(0.5f)) * counts / span))
            .OrderBy(box => box.Key.Y)
            .SelectMany(box => new BlockGrid(box).TakeIslands());
    }

    private IEnumerable<BlockGrid> TakeIslands()
    {
        while (Count > 0)
        {
            var island = new BlockGrid([]);
            var shore = new Stack<Vector3>([Keys.First()]);
            while (shore.TryPop(out var cell))
            {
                if (!Remove(cell, out var color))
                    continue;
                island.Add(cell, color);
                foreach (var neighbour in NeighboursOf(cell))
                    shore.Push(neighbour);
            }
            yield return island;
        }
    }
}
