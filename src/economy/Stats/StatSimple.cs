/*
 * Holds a named number whose text form is its id, a colon and the value as its info formats it.
 */
using Game.Foundation;

namespace Game.Economy;

public sealed class StatSimple(string id, StatInfo info, double initialValue) : Mutable<double>(initialValue), IStat
{
    public string Id { get; } = id;

    public StatInfo Info { get; } = info;

    public override string ToString() => $"{Id}: {Info.Format(Value)}";
}
