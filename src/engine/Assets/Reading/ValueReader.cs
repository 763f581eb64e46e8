using System.Collections;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Assets.Reading;

/// <summary>Makes a setting's value for one instance of a template or scene.</summary>
internal delegate object? Maker(Instance instance);

/// <summary>
/// Checks YAML against the type of a setting once, and turns it into a <see cref="Maker"/> that is cheap to run for
/// every instance. A holder is the object whose behaviour is being read; references start there.
/// </summary>
internal sealed class ValueReader(ContentLibrary library)
{
    public ScalarReader Scalars { get; } = new(library);

    public T Constant<T>(Node node) => (T)Read(node, typeof(T), null)(Instance.None)!;

    public Maker Read(Node node, Type type, Blueprint? holder)
    {
        if (node is { IsBlank: true, TypeName: null } && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null))
            return ItemType(type) is null && !type.IsAssignableTo(typeof(SignalBase))
                ? Always(null)
                : throw node.Error("expected a list");

        type = Nullable.GetUnderlyingType(type) ?? type;
        var isPlainText = node is { IsScalar: true, TypeName: null };
        if (type.IsAssignableTo(typeof(SignalBase)))
            return new SignalReader(library, holder).Read(node, type);
        if (isPlainText && ScalarReader.CanRead(type))
            return Always(Scalars.Read(node.Text, type, node.Place));
        if (isPlainText && node.Text.StartsWith("Assets/", StringComparison.Ordinal) && !type.IsSealed)
            return Always(library.Resolve(node.Text, type, node.Place));
        if (References.IsReference(type))
            return References.Read(node, type, holder, library.Types);
        if (VectorReader.TryRead(node, type, this) is { } vector)
            return Always(vector);
        if (ItemType(type) is { } itemType)
            return ReadList(node, type, itemType, holder);
        if (type.IsGenericType && type.IsAssignableFrom(DictionaryFor(type)))
            return ReadDictionary(node, type, holder);
        return ReadObject(node, TypeOf(node, type), holder);
    }

    /// <summary>The type that a node's tag names, or the declared one.</summary>
    public Type TypeOf(Node node, Type declared)
    {
        var type = node.TypeName is { } name
            ? library.Types.Find(name, declared) ?? throw node.Error($"unknown {declared.Name} type '{name}'")
            : declared;
        if (type.IsAbstract)
            throw node.Error($"name a kind of {type.Name} with a !Type tag");
        if (type.IsPrimitive || type.IsEnum || !type.IsValueType && type.GetConstructor([]) is null)
            throw node.Error($"a {type.Name} cannot be written like this");
        return type;
    }

    /// <summary>Reads the settings of an object; the result fills a fresh one.</summary>
    public Action<object, Instance> ReadSettings(Node node, Type type, Blueprint? holder)
    {
        var given = Pair(node, type).ToArray();
        var makers = new List<(Setting Setting, Maker Make)>();
        foreach (var (setting, value) in given)
            library.Attempt(() => makers.Add((setting, Read(value, setting.Type, holder))));

        var required = Setting.Of(type).Where(setting => setting.IsRequired).ToArray();
        foreach (var missing in required.Except(given.Where(pair => pair.Value is not { IsBlank: true, TypeName: null }).Select(pair => pair.Setting)))
            library.Report(node.Place, $"{type.Name} needs a value for '{missing.Name}'");

        var place = node.Place;
        var isWhole = makers.Count == given.Length && !required.Except(makers.Select(maker => maker.Setting)).Any();
        return (target, instance) =>
        {
            (target as IPlaced)?.Place = place;
            foreach (var (setting, make) in makers)
                setting.Set(target, make(instance));
            if (isWhole)
                (target as IAfterRead)?.AfterRead();
        };
    }

    private static Maker Always(object? value) => _ => value;

    private static Type? ItemType(Type type) => type switch
    {
        { IsArray: true } => type.GetElementType(),
        { GenericTypeArguments: [var item] } when type.IsAssignableFrom(typeof(List<>).MakeGenericType(item)) => item,
        _ => null,
    };

    private static Type? DictionaryFor(Type type) =>
        type.GenericTypeArguments.Length == 2 ? typeof(Dictionary<,>).MakeGenericType(type.GenericTypeArguments) : null;

    // Settings go by name, or in a list by position. A list for a type whose first setting is a list is that one.
    private IEnumerable<(Setting Setting, Node Value)> Pair(Node node, Type type)
    {
        var settings = Setting.Of(type);
        if (node.IsList)
        {
            var values = settings is [var first, ..] && ItemType(first.Type) is not null ? [node] : node.Items;
            if (values.Length > settings.Count)
                throw node.Error($"a {type.Name} has only {settings.Count} values");
            foreach (var pair in settings.Zip(values))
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

    private Maker ReadObject(Node node, Type type, Blueprint? holder)
    {
        var isShared = type.IsAssignableTo(typeof(Asset));
        var fill = ReadSettings(node, type, isShared ? null : holder);
        if (!isShared)
            return Make;

        var asset = (Asset)Make(Instance.None);
        library.Add(asset);
        return Always(asset);

        object Make(Instance instance)
        {
            var value = Activator.CreateInstance(type)!;
            fill(value, instance);
            return value;
        }
    }

    private Maker ReadList(Node node, Type type, Type itemType, Blueprint? holder)
    {
        var makers = new List<Maker>();
        foreach (var item in node.Items)
            library.Attempt(() => makers.Add(Read(item, itemType, holder)));

        var isList = type is { IsArray: false, IsInterface: false };
        return instance =>
        {
            var items = Array.CreateInstance(itemType, makers.Count);
            for (var i = 0; i < makers.Count; i++)
                items.SetValue(makers[i](instance), i);
            return isList ? Activator.CreateInstance(type, [items]) : items;
        };
    }

    private Maker ReadDictionary(Node node, Type type, Blueprint? holder)
    {
        var (kinds, concrete) = (type.GenericTypeArguments, DictionaryFor(type)!);
        var makers = new List<(Maker Key, Maker Value)>();
        foreach (var (key, value) in node.Entries)
            library.Attempt(() => makers.Add((Read(key, kinds[0], holder), Read(value, kinds[1], holder))));

        return instance =>
        {
            var map = (IDictionary)Activator.CreateInstance(concrete)!;
            foreach (var (key, value) in makers)
                map[key(instance) ?? throw node.Error("a key is empty")] = value(instance);
            return map;
        };
    }
}
