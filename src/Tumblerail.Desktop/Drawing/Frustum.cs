namespace Tumblerail.Desktop.Drawing;

/// <summary>The space that a projection shows, for telling what cannot be seen.</summary>
internal readonly struct Frustum(in Matrix4x4 toClip)
{
    private readonly Matrix4x4 _columns = Matrix4x4.Transpose(toClip);

    /// <summary>Never false for a box in sight; now and then true for one just outside a corner.</summary>
    public bool Touches(in Bounds box)
    {
        var (center, reach) = (new Vector4(box.Center, 1), new Vector4(box.Size / 2, 0));
        for (var axis = 0; axis < 3; axis++)
            if (IsBehind(_columns.W + _columns[axis]) || IsBehind(_columns.W - _columns[axis]))
                return false;
        return true;

        bool IsBehind(Vector4 plane) =>
            Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), reach) < 0;
    }
}
