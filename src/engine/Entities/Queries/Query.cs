using System.Runtime.CompilerServices;

namespace Dustroad.Engine.Entities;

/// <summary>
/// A standing question about the entities of a world: those of one leading table that meet further terms.
/// </summary>
public abstract class Query
{
    /// <summary>The moment of a walk that does not look for changes.</summary>
    private protected const long Unfiltered = -1;

    private readonly Table lead;
    private readonly EntityRegister register;
    private readonly TermCache terms;
    private Table[] watched = [];
    private bool leadsWithOff;
    private long lastWalk;

    private protected Query(Table lead, EntityRegister register) =>
        (this.lead, this.register, terms) = (lead, register, new(lead, register));

    public abstract bool IsEmpty { get; }

    /// <summary>The first word of row bits after the given one that has matches; no bits at the end.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)] // Inlined, it crowds the systems' own loops out of the registers.
    internal (int Word, ulong Rows) NextMatches(int word, long since)
    {
        var candidates = (leadsWithOff ? lead.OffRows : lead.OnRows).AsSpan(0, (lead.Extent + 63) >> 6);
        while (++word < candidates.Length)
        {
            if (candidates[word] == 0)
                continue;
            var rows = terms.Filter(word, candidates[word]);
            if (since != Unfiltered)
                rows = KeepChanged(word, rows, since);
            if (rows != 0)
                return (word, rows);
        }
        return default;
    }

    /// <summary>Readies a walk, and tells whether it can find anything.</summary>
    private protected bool Begin(long since)
    {
        if ((leadsWithOff ? lead.OffCount : lead.Count - lead.OffCount) == 0)
            return false;
        terms.Refresh();
        foreach (var table in watched)
        {
            if (table.LastChange > since)
                return true;
        }
        return since == Unfiltered;
    }

    /// <summary>The moment of the last walk that looked for changes, which this one now becomes.</summary>
    private protected long TakeLastWalk()
    {
        if (watched.Length == 0)
            return Unfiltered;
        (var since, lastWalk) = (lastWalk, register.Moment++);
        return since;
    }

    private protected void Demand(Table table, UInt128 set, UInt128 clear) => terms.Add(table, set, clear);

    private protected void LeadWithOff() => leadsWithOff = true;

    private protected void Watch(Table table)
    {
        table.TrackChanges();
        watched = [.. watched, table];
    }

    private ulong KeepChanged(int word, ulong rows, long since)
    {
        var changed = 0UL;
        for (; rows != 0; rows &= rows - 1)
        {
            var bit = BitOperations.TrailingZeroCount(rows);
            foreach (var table in watched)
            {
                if (table.ChangedAfter(since, lead.Entities[word * 64 + bit]))
                    changed |= 1UL << bit;
            }
        }
        return changed;
    }
}
