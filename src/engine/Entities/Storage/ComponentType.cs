namespace Dustroad.Engine.Entities;

internal static class ComponentType
{
    private static int count;

    public static int NextId() => count++;
}

/// <summary>What is known of a component type. The compiler folds these into constants.</summary>
internal static class ComponentType<T>
{
    public static readonly int Id = ComponentType.NextId();

    public static readonly bool IsSwitchable = typeof(T).IsAssignableTo(typeof(ISwitchable));

    public static readonly bool IsShared = typeof(T).IsAssignableTo(typeof(IShared));

    public static readonly bool IsCleanup =
        typeof(T).GenericTypeArguments is [var element] && element.IsAssignableTo(typeof(ICleanup));
}
