using System.Collections.Concurrent;
using System.Reflection;

namespace Dustroad.Engine.Assets;

/// <summary>Reads what a class declares for the content check: look-ups in static fields, settings by name.</summary>
internal static class Declarations
{
    private const BindingFlags Fields =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type Kind, Type Of), object[]> Known = [];

    /// <summary>The look-ups of a kind that a class declares, and those of the classes it derives from.</summary>
    public static IEnumerable<T> Of<T>(Type type) where T : class => Known.GetOrAdd((typeof(T), type), static key =>
    [
        .. key.Of.GetFields(Fields).Where(field => field.FieldType.IsAssignableTo(key.Kind))
            .Select(field => field.GetValue(null)!),
        .. key.Of.BaseType is { } parent ? Of<T>(parent) : [],
    ]).Cast<T>();

    /// <summary>A class's name after "a" or "an", as a message names what is sought.</summary>
    public static string Sought(Type kind) => ("AEIOU".Contains(kind.Name[0]) ? "an " : "a ") + kind.Name;

    /// <summary>The value of an instance field that content fills, by its name.</summary>
    /// <exception cref="InvalidOperationException">A declaration names a setting that is not there.</exception>
    public static object? SettingOf(object target, string setting)
    {
        const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = target.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetField(setting, Instance) is { } field)
                return field.GetValue(target);
        }
        throw new InvalidOperationException($"{target.GetType().Name} has no setting '{setting}'.");
    }
}
