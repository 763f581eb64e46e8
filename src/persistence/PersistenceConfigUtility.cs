namespace Game.Saves;

public static class PersistenceConfigUtility
{
    /// <summary>Registers the listed state classes. A name that no class has is passed over.</summary>
    public static void RegisterStates(this IPersistenceConfig config)
    {
        // The registry outlives an engine, and the next one in the process enables its configuration anew.
        var known = StatesFactory.StateTypes.ToHashSet();
        foreach (var name in config.StateTypeNames.Where(name => !string.IsNullOrEmpty(name)))
        {
            if (FindClass(name) is { } type && !known.Contains(type))
                StatesFactory.Register(type);
        }
    }

    private static Type? FindClass(string name) => AppDomain.CurrentDomain.GetAssemblies()
        .Select(assembly => assembly.GetType(name)).OfType<Type>().FirstOrDefault();
}
