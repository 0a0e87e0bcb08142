namespace Tumblerail.Engine;

/// <summary>
/// A static value that belongs to the current runtime: each new runtime starts with a fresh one.
/// Keep it in a <c>static readonly</c> field wherever a mutable static would otherwise stand.
/// </summary>
/// <param name="create">Makes the value at its first use in a runtime; without it, the type's default.</param>
public sealed class RuntimeLocal<T>(Func<T>? create = null)
{
    private readonly int _slot = RuntimeSlots.Reserve();

    public ref T Value
    {
        get
        {
            var runtime = Runtime.Current;
            if (runtime.Local(_slot) is not Cell cell)
            {
                cell = new Cell { Value = create is null ? default! : create() };
                runtime.Local(_slot) = cell;
            }
            return ref cell.Value;
        }
    }

    private sealed class Cell
    {
        public required T Value;
    }
}

file static class RuntimeSlots
{
    private static int _count;

    public static int Reserve() => Interlocked.Increment(ref _count);
}
