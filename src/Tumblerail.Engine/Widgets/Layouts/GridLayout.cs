namespace Tumblerail.Engine.Widgets;

/// <summary>Puts its children in cells of one size, row after row.</summary>
public sealed class GridLayout : LayoutGroup
{
    [Authored]
    public Vector2 CellSize
    {
        get;
        set => SetForLayout(ref field, value);
    } = new(100);

    [Authored]
    public Vector2 Spacing
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>At 0, as many as fit.</summary>
    [Authored]
    public int Columns
    {
        get;
        set => SetForLayout(ref field, value);
    }

    private Vector2 Pitch => CellSize + Spacing;

    public override LayoutSize Measure(int axis)
    {
        var size = LengthOf(CollectMembers().Count, axis) + PaddingAlong(axis);
        return new(size, size, 0);
    }

    protected override void Arrange(int axis)
    {
        var members = CollectMembers();
        var columns = ColumnsFor(members.Count);
        var start = StartOf(LengthOf(members.Count, axis), axis);
        for (var i = 0; i < members.Count; i++)
            Place(
                members[i],
                axis,
                start + (axis == 0 ? i % columns : i / columns) * Pitch[axis],
                CellSize[axis]
            );
    }

    private int ColumnsFor(int count)
    {
        var most = Columns > 0 ? Columns : (int)((RoomAlong(0) + Spacing.X) / Pitch.X + 0.001f);
        return Math.Max(1, Math.Min(most, count));
    }

    private float LengthOf(int count, int axis)
    {
        var columns = ColumnsFor(count);
        var cells = axis == 0 ? columns : (count + columns - 1) / columns;
        return count == 0 ? 0 : cells * Pitch[axis] - Spacing[axis];
    }
}
