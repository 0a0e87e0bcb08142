/*
 * Turns a content node into an array, list, set or dictionary. Read gathers the items in a plain
 * list and Pack converts that list to the wanted type, so arrays, lists and sets share one path,
 * while a type with two type arguments goes to ReadDictionary. Join extends a collection by
 * packing its old and new items into a fresh one. ConcreteTypeOf decides both what counts as a
 * generic collection and which class is created for it.
 */
using System.Collections;

namespace Tumblerail.Engine.Assets.Binding;

/// <summary>Reads arrays, lists, sets and dictionaries. An item with a mistake is left out.</summary>
internal static class Collections
{
    public static bool IsCollection(Type type) => type.IsArray || ConcreteTypeOf(type) is not null;

    /// <summary>None when the type is no collection.</summary>
    public static object? Read(ContentNode node, Type type, ContentReader reader)
    {
        if (!IsCollection(type))
            return null;
        if (type.GenericTypeArguments is [var keyType, var valueType])
            return ReadDictionary(node, type, keyType, valueType, reader);

        var items = new List<object?>();
        foreach (var item in node.AsItems())
            reader.Resources.Attempt(item, () => items.Add(reader.Read(item, ItemTypeOf(type))));
        return Pack(items, type);
    }

    /// <summary>
    /// A null first value counts as empty, so content can add to a member that was never set.
    /// </summary>
    public static object Join(object? first, object? second, Type type, TextNode key) =>
        IsCollection(type) && second is IEnumerable added and not IDictionary
            ? Pack([.. first as IEnumerable ?? Array.Empty<object>(), .. added], type)
            : throw key.Mistake($"{key} adds to something that is no list");

    private static Type ItemTypeOf(Type type) => type.GetElementType() ?? type.GenericTypeArguments[0];

    private static Type? ConcreteTypeOf(Type type)
    {
        if (!type.IsGenericType || !type.IsAssignableTo(typeof(IEnumerable)))
            return null;

        Type[] candidates = type.GenericTypeArguments.Length switch
        {
            1 => [typeof(List<>), typeof(HashSet<>)],
            2 => [typeof(Dictionary<,>)],
            _ => [],
        };
        // The first candidate that fits wins: IReadOnlyList<int> gives List<int>, while ISet<int>
        // passes over List<int> and gives HashSet<int>.
        return candidates
            .Select(each => each.MakeGenericType(type.GenericTypeArguments))
            .FirstOrDefault(type.IsAssignableFrom);
    }

    private static object Pack(List<object?> items, Type type)
    {
        // The array needs the exact item type, because the constructors of List and HashSet take
        // it as their IEnumerable of that type. A set drops duplicates there.
        var array = Array.CreateInstance(ItemTypeOf(type), items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(items[i], i);
        return type.IsArray ? array : Activator.CreateInstance(ConcreteTypeOf(type)!, [array])!;
    }

    private static IDictionary ReadDictionary(
        ContentNode node,
        Type type,
        Type keyType,
        Type valueType,
        ContentReader reader
    )
    {
        var dictionary = (IDictionary)Activator.CreateInstance(ConcreteTypeOf(type)!)!;
        // Setting through the indexer lets a later entry with an equal key replace the earlier
        // one, where Add would throw.
        foreach (var (key, value) in node.AsMap().Entries.Where(entry => !entry.Value.IsRemoval))
            reader.Resources.Attempt(
                key,
                () => dictionary[reader.Read(key, keyType)!] = reader.Read(value, valueType)
            );
        return dictionary;
    }
}
