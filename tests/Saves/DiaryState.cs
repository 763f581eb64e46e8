/*
 * Provides the persisted state that the saving tests change, store and read back, with an
 * unpersisted counter of its Init calls.
 */
using Game.Saves;

namespace Dustroad.Tests.Saves;

/// <summary>A state with every kind of field that the game persists.</summary>
public sealed class DiaryState : State
{
    [Persisted] public ulong page;
    [Persisted] public Dictionary<string, double> marks = new(StringComparer.OrdinalIgnoreCase);
    [Persisted] public Dictionary<string, string>? notes;

    public int Inits { get; private set; }

    public static void Register()
    {
        if (!StatesFactory.StateTypes.Contains(typeof(DiaryState)))
            StatesFactory.Register(typeof(DiaryState));
    }

    public override void Init() => Inits++;

    public void TurnTo(ulong next)
    {
        page = next;
        // Assigning the field marks nothing by itself, and a storage looks for dirty states.
        SetDirty();
    }
}
