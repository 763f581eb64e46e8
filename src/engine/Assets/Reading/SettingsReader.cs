/*
 * Reads an object's settings in two stages. Read pairs nodes with settings, prepares a maker for
 * each value and reports what is missing, all while the content is read; the delegate it returns
 * runs later, once per object, when the Instance exists and references can be resolved. TypeOf
 * settles the type beforehand.
 */
namespace Dustroad.Engine.Assets.Reading;

/// <summary>Reads an object: which type it is, and the values of its settings.</summary>
internal sealed class SettingsReader(ContentLibrary library, ValueReader values)
{
    /// <summary>The type that a node's tag names, or the declared one.</summary>
    public Type TypeOf(Node node, Type declared)
    {
        var type = node.TypeName is { } name
            ? library.Types.Find(name, declared) ?? throw node.Error($"unknown {declared.Name} type '{name}'")
            : declared;
        if (type.IsAbstract)
            throw node.Error($"name a kind of {type.Name} with a !Type tag");
        // A class needs a public constructor without parameters, since it is created before it is
        // filled; a struct can do without one.
        if (type.IsPrimitive || type.IsEnum || !type.IsValueType && type.GetConstructor([]) is null)
            throw node.Error($"a {type.Name} cannot be written like this");
        return type;
    }

    /// <summary>The result fills a fresh object.</summary>
    public Action<object, Instance> Read(Node node, Type type, Blueprint? holder)
    {
        var known = library.Findings.Count;
        // A required setting given as nothing counts as missing, while an optional one is still
        // set. Pair is lazy and reports unknown fields as it runs, so ToArray keeps a second pass
        // from reporting them again.
        var given = Pair(node, type).Where(pair => !(pair.Setting.IsRequired && pair.Value.IsNothing)).ToArray();
        var makers = new List<(Setting Setting, Maker Make, Place Place)>();
        foreach (var (setting, value) in given)
        {
            if (setting.NamesEntry && value is { IsScalar: true, IsNothing: false })
                library.EntriesNamed.Add((value.Text, value.Place));
            library.Attempt(
                value.Place, () => makers.Add((setting, values.Read(value, setting.Slot, holder), value.Place)));
        }
        // Compared with what was given, not with what could be read: a required value that is
        // faulty is not called missing as well.
        var missing = Setting.Of(type).Where(each => each.IsRequired).Except(given.Select(p => p.Setting))
            .Select(each => $"'{each.Name}'").ToArray();
        if (missing is [var only])
            library.Report(node.Place, $"{type.Name} needs a value for {only}");
        else if (missing is [.. var first, var last])
            library.Report(node.Place, $"{type.Name} needs values for {string.Join(", ", first)} and {last}");

        // Settled now, because the findings may grow before the delegate runs.
        var (place, isWhole) = (node.Place, library.Findings.Count == known);
        return (target, instance) =>
        {
            (target as IPlaced)?.Place = place;
            try
            {
                foreach (var (setting, make, at) in makers)
                    setting.Set(target, make(instance), at);
                // AfterRead comes once the settings are in place, and is skipped if any fault was
                // found here, as it could meet values that were never set.
                if (isWhole)
                    (target as IAfterRead)?.AfterRead();
            }
            catch (Exception exception) when (exception is not ContentException)
            {
                throw new ContentException(place, exception.Message);
            }
        };
    }

    // Settings go by name, or in a list by position. A list for a type whose first setting is a list is that one.
    private IEnumerable<(Setting Setting, Node Value)> Pair(Node node, Type type)
    {
        var settings = Setting.Of(type);
        if (node.IsList)
        {
            // For a type whose first setting is a list, [1, 2] is that one value; otherwise 1 goes
            // to the first setting and 2 to the second.
            var items = settings is [var first, ..] && CollectionReader.IsList(first.Type) ? [node] : node.Items;
            if (items.Length > settings.Count)
                throw node.Error($"a {type.Name} has only {settings.Count} values");
            // Zip stops at the shorter side, so settings beyond the end of the list count as not
            // given.
            foreach (var pair in settings.Zip(items))
                yield return pair;
            yield break;
        }

        foreach (var (key, value) in node.Entries)
        {
            if (Setting.Find(type, key.Text) is { } setting)
                yield return (setting, value);
            else
                library.Report(key.Place, $"{type.Name} has no field '{key.Text}'");
        }
    }
}
