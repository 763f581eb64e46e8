using System.Runtime.CompilerServices;

namespace Dustroad.Engine.Entities;

/// <summary>Walks the table of its leading component and keeps the entities that meet its other terms.</summary>
public sealed class Query<T> : Query where T : notnull
{
    /// <summary>The moment of a walk that does not look for changes.</summary>
    internal const long Unfiltered = -1;

    private readonly World world;
    private readonly Table<T> lead;
    private bool leadsWithOff;
    private long lastWalk;

    internal Query(World world, Table<T> lead) => (this.world, this.lead) = (world, lead);

    /// <summary>Like the look-ups below, this pays no heed to <see cref="Changed"/>.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            for (var walk = Walk(Unfiltered); walk.MoveNext();)
                count++;
            return count;
        }
    }

    public override bool IsEmpty => !TryFirst(out _);

    /// <summary>The component must be there and on.</summary>
    public Query<T> With<TOther>() where TOther : notnull
    {
        Demand(set: world.Table<TOther>().Bit, clear: world.Table<TOther>().OffBit);
        return this;
    }

    /// <summary>The component, which may be the leading one, must be there and off.</summary>
    public Query<T> Off<TOther>() where TOther : ISwitchable
    {
        Demand(set: world.Table<TOther>().Bit | world.Table<TOther>().OffBit, clear: 0);
        leadsWithOff |= typeof(TOther) == typeof(T);
        return this;
    }

    public Query<T> Without<TOther>() where TOther : notnull
    {
        Demand(set: 0, clear: world.Table<TOther>().Bit);
        return this;
    }

    /// <summary>A walk visits only entities on which one such component was added or edited since the last.</summary>
    public Query<T> Changed<TOther>() where TOther : notnull
    {
        world.Table<TOther>().TrackChanges();
        Watched.Add(world.Table<TOther>());
        return this;
    }

    public bool TryFirst(out Row<T> row)
    {
        var walk = Walk(Unfiltered);
        var found = walk.MoveNext();
        row = walk.Current;
        return found;
    }

    /// <summary>Succeeds only when exactly one entity matches.</summary>
    public bool TrySingle(out Row<T> row) => TryFirst(out row) && Count == 1;

    public Row<T> Single() =>
        TrySingle(out var row) ? row : throw new InvalidOperationException($"Expected one {typeof(T)}, not {Count}.");

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public QueryWalk<T> GetEnumerator()
    {
        var since = Unfiltered;
        if (Watched.Count > 0)
            (since, lastWalk) = (lastWalk, world.Register.Moment++);
        return Walk(since);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private QueryWalk<T> Walk(long since)
    {
        var candidates = leadsWithOff ? lead.OffCount : lead.Count - lead.OffCount;
        var words = candidates > 0 && (since == Unfiltered || AnyChangedAfter(since)) ? (lead.Extent + 63) / 64 : 0;
        return new(this, lead, (leadsWithOff ? lead.OffRows : lead.OnRows).AsSpan(0, words), world.Register.Signatures, since);
    }
}
