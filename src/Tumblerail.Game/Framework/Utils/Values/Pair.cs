using System.Runtime.CompilerServices;

namespace Tumblerail.Game.Framework.Utils;

/// <summary>Two values that are shared by reference and can be changed in place.</summary>
public class Pair<T, U>(T item1, U item2) : ITuple
{
    public Pair()
        : this(default!, default!) { }

    public T Item1 { get; set; } = item1;
    public U Item2 { get; set; } = item2;
    public int Length => 2;

    public object? this[int index] =>
        index switch
        {
            0 => Item1,
            1 => Item2,
            _ => throw new IndexOutOfRangeException(),
        };

    public override string ToString() => $"({Item1}, {Item2})";
}
