namespace Dustroad.Engine.Entities;

/// <summary>A standing question about the entities of a world.</summary>
public abstract class Query
{
    // An entity matches when its signature has exactly the wanted bits among those that matter.
    internal UInt128 Matters;
    internal UInt128 Wanted;

    private protected readonly List<Table> Watched = [];

    public abstract bool IsEmpty { get; }

    internal bool AnyChangedAfter(long moment)
    {
        foreach (var table in Watched)
        {
            if (table.LastChange > moment)
                return true;
        }
        return false;
    }

    internal bool ChangedAfter(long moment, Entity entity)
    {
        foreach (var table in Watched)
        {
            if (table.ChangedAfter(moment, entity))
                return true;
        }
        return false;
    }

    private protected void Demand(UInt128 set, UInt128 clear)
    {
        Matters |= set | clear;
        Wanted = (Wanted | set) & ~clear;
    }
}
