using Tumblerail.Game.Gameplay.Obstacles;

namespace Tumblerail.Content.Voxels;

/// <summary>Works out what holds each part of a prop up.</summary>
internal static class PartSupports
{
    /// <summary>
    /// A part in the lowest layer needs nothing. Any other rests on the parts below it or, failing those, hangs on
    /// those beside it. No two hold each other, and a part that nothing holds is left out.
    /// </summary>
    public static Dictionary<DestructiblePartInfo, List<DestructiblePartInfo>> Find(
        List<DestructiblePartInfo> parts
    )
    {
        var owners = new Dictionary<Vector3, DestructiblePartInfo>();
        foreach (var part in parts)
        foreach (var block in part.BlockInfos)
            owners[CellOf(part, block)] = part;

        var cells = owners.ToLookup(each => each.Value, each => each.Key);
        var ground = Bounds.Of([.. owners.Keys]).Min.Y;
        var held = parts
            .Where(part => cells[part].Any(cell => cell.Y == ground))
            .ToDictionary(part => part, _ => new List<DestructiblePartInfo>());
        while (HoldMore([Vector3.Down]) || HoldMore(BlockGrid.Sides)) { }
        return held;

        bool HoldMore(Vector3[] sides)
        {
            var found = parts
                .Where(part => !held.ContainsKey(part))
                .Select(part => (part, holders: Holders(part, sides)))
                .Where(each => each.holders.Count > 0)
                .ToList();
            found.ForEach(each => held.Add(each.part, each.holders));
            return found.Count > 0;
        }

        List<DestructiblePartInfo> Holders(DestructiblePartInfo part, Vector3[] sides) =>
            [
                .. cells[part]
                    .SelectMany(cell => sides.Select(side => owners.GetValueOrDefault(cell + side)))
                    .OfType<DestructiblePartInfo>()
                    .Distinct()
                    .Where(held.ContainsKey),
            ];
    }

    private static Vector3 CellOf(DestructiblePartInfo part, DestructibleBlockSpawnInfo block) =>
        Vector3.Round((part.Pivot + block.Position) / block.Mesh!.Bounds.Size - Vector3.Up / 2)
        + Vector3.Zero;
}
