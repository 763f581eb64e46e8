namespace Dustroad.Engine.Assets;

/// <summary>A field or property that content fills, under its own name in any letter case.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SettingAttribute : Attribute
{
    public bool Required { get; init; }
}

/// <summary>A number setting outside this range is brought into it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LimitAttribute(double min, double max = double.PositiveInfinity) : Attribute
{
    public double Apply(double value) => double.IsNaN(value) ? min : Math.Clamp(value, min, max);
}

/// <summary>
/// A number setting above this, or a list setting with more items, is an error: the game would spend more memory or
/// time on it than any content needs. What it bounds is an amount, so a number below 0 is an error too. Both ends of
/// a range are held, in whichever order they are written, and a value is held as written, before a
/// <see cref="LimitAttribute"/> brings it into its range.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AtMostAttribute(double most) : Attribute
{
    public double Most { get; } = most;
}

/// <summary>A text setting that names an entry of the project's default string table, which must hold it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StringEntryAttribute : Attribute;

/// <summary>A name under which older content knows a setting or a type.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class, Inherited = false)]
public sealed class FormerNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>Content gives a service of this class, or of one derived from it, by listing the class by name.</summary>
/// <param name="unlisted">The content check's words, after "which", for a class that a service needs and content
/// does not list.</param>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ListedByContentAttribute(string unlisted) : Attribute
{
    public string Unlisted { get; } = unlisted;
}

/// <summary>Content must put another behaviour on the same object as this one.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class NeedsAttribute(Type companion) : Attribute
{
    public Type Companion { get; } = companion;
}

/// <summary>Content may put at most one behaviour of this class, or of those derived from it, on an object.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class OnePerObjectAttribute : Attribute;
