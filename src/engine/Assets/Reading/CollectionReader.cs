/*
 * Turns a list or map node into a Maker in two phases. Reading comes first: ValueReader gives a
 * maker for each item, and the library keeps the errors of items that fail. The returned Maker
 * runs later, and builds a new collection from the kept makers each time it is given an Instance.
 */
using System.Collections;
using System.Reflection;

namespace Dustroad.Engine.Assets.Reading;

/// <summary>Reads arrays, lists, dictionaries and their interfaces. A faulty item is reported and left out.</summary>
internal sealed class CollectionReader(ContentLibrary library, ValueReader values)
{
    /// <summary>
    /// True for whatever a List of the item type can be assigned to, such as IReadOnlyList, but not
    /// for a HashSet.
    /// </summary>
    public static bool IsList(Type type) => type.IsArray ||
        type.GenericTypeArguments is [var item] && type.IsAssignableFrom(typeof(List<>).MakeGenericType(item));

    /// <summary>
    /// Gives null when the slot's type is neither a list nor a dictionary.
    /// </summary>
    public Maker? TryRead(Node node, NullabilityInfo slot, Blueprint? holder)
    {
        if (IsList(slot.Type))
            return ReadList(node, slot.Type, slot.ElementType ?? slot.GenericTypeArguments[0], holder);
        if (slot.GenericTypeArguments is not [var keys, var items])
            return null;

        var concrete = typeof(Dictionary<,>).MakeGenericType(keys.Type, items.Type);
        return slot.Type.IsAssignableFrom(concrete) ? ReadDictionary(node, concrete, keys, items, holder) : null;
    }

    private Maker ReadList(Node node, Type type, NullabilityInfo items, Blueprint? holder)
    {
        var makers = new List<Maker>();
        foreach (var item in node.Items)
            library.Attempt(item.Place, () => makers.Add(values.Read(item, items, holder)));

        var isConcreteList = type is { IsArray: false, IsInterface: false };
        return instance =>
        {
            // Sized by the kept makers: of three items with the second faulty, two remain, at
            // indexes 0 and 1.
            var made = Array.CreateInstance(items.Type, makers.Count);
            for (var i = 0; i < makers.Count; i++)
                made.SetValue(makers[i](instance), i);
            // An array serves an interface as it is; a List is built by its constructor that
            // copies a sequence.
            return isConcreteList ? Activator.CreateInstance(type, [made]) : made;
        };
    }

    private Maker ReadDictionary(Node node, Type type, NullabilityInfo keys, NullabilityInfo items, Blueprint? holder)
    {
        var makers = new List<(Maker Key, Maker Value)>();
        foreach (var (key, value) in node.Entries)
        {
            // Key and value share one step, so a failure in either drops the whole pair.
            library.Attempt(
                key.Place, () => makers.Add((values.Read(key, keys, holder), values.Read(value, items, holder))));
        }

        return instance =>
        {
            var made = (IDictionary)Activator.CreateInstance(type)!;
            // The indexer lets a later equal key replace the earlier value, where Add would throw.
            foreach (var (key, value) in makers)
                made[key(instance)!] = value(instance);
            return made;
        };
    }
}
