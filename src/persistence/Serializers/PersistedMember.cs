using System.Collections;
using System.Reflection;

namespace Game.Saves;

/// <summary>A member marked with <see cref="PersistedAttribute"/>.</summary>
internal sealed record PersistedMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>In the order of declaration, the inherited first.</summary>
    public static IEnumerable<PersistedMember> Of(Type? type) => type is null ? [] :
    [
        .. Of(type.BaseType),
        .. Marked(type.GetFields(Declared))
            .Select(each => new PersistedMember(each.Name, each.FieldType, each.GetValue, each.SetValue)),
        .. Marked(type.GetProperties(Declared))
            .Select(each => new PersistedMember(each.Name, each.PropertyType, each.GetValue, each.SetValue)),
    ];

    /// <summary>A map that the owner already has is refilled, so that it keeps its way of comparing keys.</summary>
    public void Load(object owner, object? value)
    {
        if (Get(owner) is not IDictionary kept || value is not IDictionary loaded)
        {
            Set(owner, value);
            return;
        }
        kept.Clear();
        foreach (DictionaryEntry entry in loaded)
            kept[entry.Key] = entry.Value;
    }

    private static IEnumerable<T> Marked<T>(T[] members) where T : MemberInfo =>
        members.Where(member => member.IsDefined(typeof(PersistedAttribute))).OrderBy(member => member.MetadataToken);
}
