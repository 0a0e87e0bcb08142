namespace Tumblerail.Game.Framework.Utils;

/// <summary>Safe indexing and random choice. Without a stream of chance, the game's own is used.</summary>
public static class ListUtills
{
    extension<T>(IReadOnlyCollection<T> collection)
    {
        /// <summary>An empty collection gives -1 for any index that is not negative.</summary>
        public int ClampIndex(int index) => Scalar.Clamp(index, 0, collection.Count - 1);

        /// <summary>Past the end gives the first index and before the start the last, however far.</summary>
        public int ClampIndexCircle(int index) =>
            index >= collection.Count ? 0
            : index < 0 ? collection.Count - 1
            : index;

        public int ClampIndexByRemainder(int index) =>
            Math.Abs(collection.Count == 0 ? index : index % collection.Count);

        public int GetRandomIndex(Chance? chance = null) =>
            (chance ?? Chance.Game).Range(0, collection.Count);

        /// <summary>The collection must not be empty.</summary>
        public T GetRandomElement(out int index) => collection.ElementAt(index = collection.GetRandomIndex());

        /// <summary>The type's default when the collection is empty.</summary>
        public T? GetRandomElement(Chance? chance = null) =>
            collection.Count == 0 ? default : collection.ElementAt(collection.GetRandomIndex(chance));

        public T? GetRandomElement(T excludedElement) =>
            collection.GetRandomElement(excludedElements: [excludedElement]);

        public T? GetRandomElement(ICollection<T> excludedElements) =>
            collection.Where(each => !excludedElements.Contains(each)).ToList().GetRandomElement();
    }

    extension<T>(IReadOnlyList<T> list)
    {
        /// <summary>The list must not be empty.</summary>
        public T GetElementSafeByIndex(int index, bool takeNearest = true) =>
            list[takeNearest ? list.ClampIndex(index) : list.ClampIndexCircle(index)];

        public List<T> GetFirstNElements(int count) => [.. list.Take(count)];

        public T LastItem() => list[^1];

        public T LastItemOrDefault(T defaultValue) => list.Count == 0 ? defaultValue : list[^1];
    }

    /// <summary>Shuffles in place.</summary>
    public static void Shuffle<T>(this IList<T> list, Chance? chance = null)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = (chance ?? Chance.Game).Range(0, last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }

    public static string ToJoinedString<T, TResult>(
        this IEnumerable<T> collection,
        Func<T, TResult> result,
        string separator
    ) => string.Join(separator, collection.Select(result));

    public static void Add<T>(this ICollection<T> target, IEnumerable<T> list)
    {
        foreach (var item in list)
            target.Add(item);
    }

    /// <summary>Not a number when there are none.</summary>
    public static Vector3 Average(this IReadOnlyCollection<Vector3> list) =>
        list.Aggregate(Vector3.Zero, Vector3.Add) / list.Count;
}
