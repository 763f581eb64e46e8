namespace Game.Saves;

/// <summary>The states of a run. Everyone who asks for a state shares one object.</summary>
public sealed class Snapshot
{
    private readonly Dictionary<StateName, State> states = [];

    public Snapshot(IEnumerable<(StateName Name, State State)> states)
    {
        foreach (var (name, state) in states)
        {
            if (this.states.TryAdd(name, state))
                state.Init();
            else
                Log.Error($"{state.GetType().Name} with name '{name}' already exists in snapshot");
        }
    }

    public IReadOnlyDictionary<StateName, State> States => states;

    public State? Get(Type type) => Get(type, null);

    /// <summary>The loaded state, else a new and clean one; none if its class is not registered.</summary>
    public State? Get(Type type, string? name)
    {
        if (!type.IsAssignableTo(typeof(State)))
            throw new ArgumentException("Type must be derived from State", nameof(type));

        var stateName = new StateName(type, name);
        if (states.TryGetValue(stateName, out var state))
            return state;
        if (!StatesFactory.TryCreate(stateName, out state))
        {
            Log.Error($"Cannot create state {type.Name} with name {name}");
            return null;
        }
        states.Add(stateName, state);
        state.Init();
        return state;
    }

    public bool IsDirty(int dirtyIndex)
    {
        // Asked in every frame, so it must not allocate an enumerator.
        foreach (var state in states.Values)
        {
            if (state.IsDirty(dirtyIndex))
                return true;
        }
        return false;
    }
}
