/*
 * Describes a field or property that content can fill, found by reflection and cached per type.
 * SettingsReader asks Of for a type's settings or Find for one by name, and later calls Set, which
 * checks the upper bound, applies the limit and then writes the member.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Dustroad.Engine.Assets.Reading;

/// <summary>A member marked with <see cref="SettingAttribute"/>.</summary>
public sealed class Setting
{
    /// <summary>
    /// Reflection on a derived type leaves out the private members of its bases, so Of asks each
    /// level for its own and climbs. DeclaredOnly keeps inherited public members from appearing
    /// twice.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// One array is kept per type, so the same Setting instances come back; SettingsReader relies
    /// on this when it compares them by reference.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Setting[]> Known = [];

    private readonly MemberInfo member;
    private readonly string? formerName;
    private readonly LimitAttribute? limit;
    private readonly AtMostAttribute? bound;

    private Setting(MemberInfo member)
    {
        this.member = member;
        formerName = member.GetCustomAttribute<FormerNameAttribute>()?.Name;
        limit = member.GetCustomAttribute<LimitAttribute>();
        bound = member.GetCustomAttribute<AtMostAttribute>();
        // Of lets through only members that carry the attribute, so it cannot be null here.
        IsRequired = member.GetCustomAttribute<SettingAttribute>()!.Required;
        NamesEntry = member.IsDefined(typeof(StringEntryAttribute));
        var context = new NullabilityInfoContext();
        Slot = member is FieldInfo field ? context.Create(field) : context.Create((PropertyInfo)member);
    }

    public string Name => member.Name;

    public Type Type => Slot.Type;

    public bool IsRequired { get; }

    public bool NamesEntry { get; }

    internal NullabilityInfo Slot { get; }

    /// <summary>In the order of declaration, fields before properties, a type's own before the inherited.</summary>
    public static IReadOnlyList<Setting> Of(Type type) => Known.GetOrAdd(type, static type =>
    [
        .. type.GetFields(Declared).Concat<MemberInfo>(type.GetProperties(Declared))
            .Where(member => member.IsDefined(typeof(SettingAttribute)))
            .OrderBy(member => member.MetadataToken)
            .Select(member => new Setting(member)),
        .. type.BaseType is { } parent ? Of(parent) : [],
    ]);

    private string? Excess(object? value)
    {
        var name = char.ToLowerInvariant(Name[0]) + Name[1..];
        return value switch
        {
            ICollection items when items.Count > bound!.Most => $"'{name}' may have only {bound.Most} items",
            Interval range => Beyond(range.Min) ?? Beyond(range.Max),
            IConvertible number => Beyond(Convert.ToDouble(number)),
            _ => null,
        };

        // With a bound of 10, the values 0 and 10 pass, -1 is called negative and 11 too large.
        string? Beyond(double number) =>
            number < 0 ? $"'{name}' cannot be negative" :
            number > bound!.Most ? $"'{name}' may be at most {bound.Most}" : null;
    }

    /// <summary>
    /// The present name matches in any case, the former one only as spelled.
    /// </summary>
    public static Setting? Find(Type type, string name) => Of(type).FirstOrDefault(setting =>
        name.Equals(setting.Name, StringComparison.OrdinalIgnoreCase) || name == setting.formerName);

    /// <param name="place">Where content gives the value.</param>
    public void Set(object target, object? value, Place place = default)
    {
        // Tested before the limit is applied, so an excess is refused even where the limit would
        // have brought it back into range.
        if (bound is not null && Excess(value) is { } excess)
            throw new ContentException(place, excess);
        // The limit works on a double, and the result returns to the value's own type, or
        // reflection would reject it; for an int, 2.5 becomes 2.
        if (limit is not null && value is not null)
            value = Convert.ChangeType(limit.Apply(Convert.ToDouble(value)), value.GetType());

        // DoNotWrapExceptions lets a setter's own exception through, so that SettingsReader can
        // pass on its message.
        if (member is FieldInfo field)
            field.SetValue(target, value);
        else
            ((PropertyInfo)member).SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
