namespace Tumblerail.Content.Models;

[Flags]
public enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
}

internal static class AxesExtensions
{
    /// <summary>1 on each of the axes, 0 on the others.</summary>
    public static Vector3 ToVector(this Axes axes) =>
        new(axes.HasFlag(Axes.X) ? 1 : 0, axes.HasFlag(Axes.Y) ? 1 : 0, axes.HasFlag(Axes.Z) ? 1 : 0);

    /// <summary>The factors that give a thing itself and each of its mirror images across the axes.</summary>
    public static IEnumerable<Vector3> Reflections(this Axes axes) =>
        Enumerable
            .Range(0, 8)
            .Select(bits => (Axes)bits)
            .Where(flipped => axes.HasFlag(flipped))
            .Select(flipped => Vector3.One - 2 * flipped.ToVector());
}
