/*
 * Splits a name into a type part and an optional instance part, so that a name built from a class
 * and one parsed from a file name meet as the same dictionary key.
 */
namespace Game.Saves;

/// <summary>
/// The key and file name of a state: "Time" for a TimeState, "Time-a" for its instance "a". It ignores case.
/// </summary>
public readonly struct StateName : IEquatable<StateName>
{
    public const char Separator = '-';
    public const string ClassSuffix = "State";

    private const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    /// <summary>
    /// Taken from the whole name, which agrees with Equals: parts that are equal but for case join
    /// into names that are too.
    /// </summary>
    private readonly int hashCode;

    public StateName(Type type, string? name)
    {
        (TypeName, InstanceName) = (GetTypeName(type), name);
        hashCode = FullName.GetHashCode(AnyCase);
    }

    public StateName(string fullName)
    {
        // Only the first separator splits: "Time-a-b" gives "Time" and "a-b", while "-a" stays
        // whole as a type name.
        var split = fullName.IndexOf(Separator);
        (TypeName, InstanceName) = split > 0 ? (fullName[..split], fullName[(split + 1)..]) : (fullName, null);
        hashCode = fullName.GetHashCode(AnyCase);
    }

    public string TypeName { get; }

    public string? InstanceName { get; }

    public string FullName => GetFullName(TypeName, InstanceName);

    public static string GetTypeName(Type type) =>
        type.Name.EndsWith(ClassSuffix, AnyCase) ? type.Name[..^ClassSuffix.Length] : type.Name;

    /// <summary>
    /// An empty instance name is not null: it gives "Time-", a different key from "Time".
    /// </summary>
    public static string GetFullName(string typeName, string? instanceName) =>
        instanceName is null ? typeName : typeName + Separator + instanceName;

    public bool Equals(StateName other) =>
        string.Equals(TypeName, other.TypeName, AnyCase) && string.Equals(InstanceName, other.InstanceName, AnyCase);

    public override bool Equals(object? obj) => obj is StateName other && Equals(other);

    public override int GetHashCode() => hashCode;

    public override string ToString() => FullName;
}
