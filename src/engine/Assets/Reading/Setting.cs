using System.Collections.Concurrent;
using System.Reflection;

namespace Dustroad.Engine.Assets.Reading;

/// <summary>A member marked with <see cref="SettingAttribute"/>.</summary>
public sealed class Setting
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Setting[]> Known = [];

    private readonly MemberInfo member;
    private readonly string? formerName;
    private readonly LimitAttribute? limit;

    private Setting(MemberInfo member)
    {
        this.member = member;
        formerName = member.GetCustomAttribute<FormerNameAttribute>()?.Name;
        limit = member.GetCustomAttribute<LimitAttribute>();
        IsRequired = member.GetCustomAttribute<SettingAttribute>()!.Required;
        var context = new NullabilityInfoContext();
        Slot = member is FieldInfo field ? context.Create(field) : context.Create((PropertyInfo)member);
    }

    public string Name => member.Name;

    public Type Type => Slot.Type;

    public bool IsRequired { get; }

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

    public static Setting? Find(Type type, string name) => Of(type).FirstOrDefault(setting =>
        name.Equals(setting.Name, StringComparison.OrdinalIgnoreCase) || name == setting.formerName);

    public void Set(object target, object? value)
    {
        if (limit is not null && value is not null)
            value = Convert.ChangeType(limit.Apply(Convert.ToDouble(value)), value.GetType());

        if (member is FieldInfo field)
            field.SetValue(target, value);
        else
            ((PropertyInfo)member).SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
