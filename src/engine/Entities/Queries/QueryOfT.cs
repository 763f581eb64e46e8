namespace Dustroad.Engine.Entities;

/// <summary>A query whose leading component is at hand in every row that it finds.</summary>
public sealed class Query<T> : Query where T : notnull
{
    private readonly World world;
    private readonly Table<T> lead;

    internal Query(World world, Table<T> lead) : base(lead, world.Register) => (this.world, this.lead) = (world, lead);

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

    /// <summary>Another component must be there and on.</summary>
    public Query<T> With<TOther>() where TOther : notnull
    {
        var table = world.Table<TOther>();
        Demand(table, set: table.Bit, clear: table.OffBit);
        return this;
    }

    /// <summary>The component, which may be the leading one, must be there and off.</summary>
    public Query<T> Off<TOther>() where TOther : ISwitchable
    {
        var table = world.Table<TOther>();
        if (typeof(TOther) == typeof(T))
            LeadWithOff();
        else
            Demand(table, set: table.Bit | table.OffBit, clear: 0);
        return this;
    }

    public Query<T> Without<TOther>() where TOther : notnull
    {
        var table = world.Table<TOther>();
        Demand(table, set: 0, clear: table.Bit);
        return this;
    }

    /// <summary>A walk visits only entities on which one such component was added or edited since the last.</summary>
    public Query<T> Changed<TOther>() where TOther : notnull
    {
        Watch(world.Table<TOther>());
        return this;
    }

    public bool TryFirst(out Row<T> row)
    {
        var walk = Walk(Unfiltered);
        var found = walk.MoveNext();
        row = found ? walk.Current : default;
        return found;
    }

    /// <summary>Succeeds only when exactly one entity matches.</summary>
    public bool TrySingle(out Row<T> row) => TryFirst(out row) && Count == 1;

    public Row<T> Single() =>
        TrySingle(out var row) ? row : throw new InvalidOperationException($"Expected one {typeof(T)}, not {Count}.");

    public QueryWalk<T> GetEnumerator() => Walk(TakeLastWalk());

    private QueryWalk<T> Walk(long since) => new(Begin(since) ? this : null, lead, since);
}
