/*
 * Pairs each registered class with a creator under its short name, so that a name taken from a
 * file or a type leads to a new state.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Foundation;

namespace Game.Saves;

/// <summary>The process-wide registry of state classes by their short names.</summary>
public static class StatesFactory
{
    private static readonly List<Type> stateTypes = [];

    public static IReadOnlyList<Type> StateTypes => stateTypes;

    public static void Register(Type stateType)
    {
        // The creator ignores the instance name, and the constructor it calls may be private.
        CoupleFactory<string, string?, State>.Register(
            StateName.GetTypeName(stateType), _ => (State)Activator.CreateInstance(stateType, nonPublic: true)!);
        stateTypes.Add(stateType);
    }

    public static bool TryCreate(StateName stateName, [MaybeNullWhen(false)] out State state) =>
        CoupleFactory<string, string?, State>.TryResolve(stateName.TypeName, stateName.InstanceName, out state);
}
