namespace Game.Saves;

public static class PersistenceConfigUtility
{
    /// <summary>Registers the listed state classes.</summary>
    public static void RegisterStates(this IPersistenceConfig config)
    {
        // The registry outlives an engine, and the next one in the process enables its configuration anew.
        var known = StatesFactory.StateTypes.ToHashSet();
        foreach (var type in config.StateTypes().Where(type => !known.Contains(type)))
            StatesFactory.Register(type);
    }

    /// <summary>The listed state classes, in their order. A name that no class has is passed over.</summary>
    public static IEnumerable<Type> StateTypes(this IPersistenceConfig config) => config.StateTypeNames
        .Where(name => !string.IsNullOrEmpty(name)).Select(FindClass).OfType<Type>();

    private static Type? FindClass(string name) => AppDomain.CurrentDomain.GetAssemblies()
        .Select(assembly => assembly.GetType(name)).OfType<Type>().FirstOrDefault();
}
