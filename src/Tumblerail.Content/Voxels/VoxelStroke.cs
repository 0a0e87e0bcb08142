using Tumblerail.Content.Models;
using Tumblerail.Game.Framework.Utils;

namespace Tumblerail.Content.Voxels;

/// <summary>One line of a sketch: fills, repaints or cuts away the blocks within a range on each axis.</summary>
[Authored]
public sealed class VoxelStroke
{
    public ContentNode? Fill { get; init; }
    public ContentNode? Paint { get; init; }
    public bool Cut { get; init; }

    /// <summary>Both ends count. An axis that is left out spans what the part has so far.</summary>
    public MinMaxInt? X { get; init; }
    public MinMaxInt? Y { get; init; }
    public MinMaxInt? Z { get; init; }

    /// <summary>The radius of the edges on each axis, in blocks: 1 takes one row off them.</summary>
    public Vector3 Round { get; init; }

    /// <summary>The axes along which a list of colours takes turns: one gives stripes, more give checks.</summary>
    public Axes Stripes { get; init; } = Axes.Y;

    /// <summary>The width of a stripe on each axis, in blocks.</summary>
    public Vector3 Every { get; init; } = Vector3.One;

    /// <summary>A drawing as seen from the front, top row first: a digit picks from the colours, all else is skipped.</summary>
    public string[] Rows { get; init; } = [];
    public Axes Mirror { get; init; }

    /// <summary>Each cell that the stroke touches, with the number of its colour.</summary>
    internal IEnumerable<(Vector3 Cell, int Color)> Cells(Bounds soFar)
    {
        var range = new Bounds(
            new(X?.Min ?? soFar.Min.X, Y?.Min ?? soFar.Min.Y, Z?.Min ?? soFar.Min.Z),
            new(X?.Max ?? soFar.Max.X, Y?.Max ?? soFar.Max.Y, Z?.Max ?? soFar.Max.Z)
        );
        for (var y = range.Min.Y; y <= range.Max.Y; y++)
        for (var z = range.Min.Z; z <= range.Max.Z; z++)
        for (var x = range.Min.X; x <= range.Max.X; x++)
        {
            var cell = new Vector3(x, y, z);
            if (!IsRoundedOff(cell, range) && ColorAt(cell, range) is { } color)
                foreach (var reflection in Mirror.Reflections())
                    yield return (cell * reflection + Vector3.Zero, color);
        }
    }

    private bool IsRoundedOff(Vector3 cell, Bounds range)
    {
        var intoCurve = Vector3.Max(
            Vector3.Max(range.Min + Round - cell, cell - range.Max + Round),
            Vector3.Zero
        );
        return (intoCurve / (Round + new Vector3(0.35f))).LengthSquared() > 1;
    }

    private int? ColorAt(Vector3 cell, Bounds range)
    {
        if (Rows.Length == 0)
            return (int)
                Vector3.Dot(
                    Vector3.Truncate((cell - range.Min) / Vector3.Max(Every, Vector3.One)),
                    Stripes.ToVector()
                );

        var mark = Rows.ElementAtOrDefault((int)(range.Max.Y - cell.Y))
            ?.ElementAtOrDefault((int)(range.Max.X - cell.X));
        return mark is >= '0' and <= '9' ? mark - '0' : null;
    }
}
