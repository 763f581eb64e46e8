using System.Runtime.CompilerServices;

namespace Dustroad.Engine.Entities;

/// <summary>
/// Tests rows of a query's leading table against its other terms, and remembers the answers for as long as the tables
/// of those terms keep their members.
/// </summary>
internal sealed class TermCache(Table lead, EntityRegister register)
{
    private Table[] tables = [];

    // An entity passes when its signature has exactly the wanted bits among those that matter.
    private UInt128 matters;
    private UInt128 wanted;

    // A bit for each row.
    private (ulong Tested, ulong Passed)[] known = [];
    private long revision;

    public void Add(Table table, UInt128 set, UInt128 clear)
    {
        tables = [.. tables, table];
        (matters, wanted) = (matters | set | clear, wanted | set);
        known = [];
    }

    public void Refresh()
    {
        var current = lead.Renumberings;
        foreach (var table in tables)
            current += table.Revision;

        if (known.Length < lead.OnRows.Length)
            known = new (ulong, ulong)[lead.OnRows.Length];
        else if (current != revision)
            Array.Clear(known);
        revision = current;
    }

    /// <summary>Those of the rows in a word that pass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ulong Filter(int word, ulong rows)
    {
        if (tables.Length == 0)
            return rows;
        ref var answers = ref known[word];
        if ((rows & ~answers.Tested) is not 0 and var untested)
            answers = (answers.Tested | untested, answers.Passed | Test(word, untested));
        return rows & answers.Passed;
    }

    private ulong Test(int word, ulong rows)
    {
        var entities = lead.Entities.AsSpan(word * 64, 64);
        var (signatures, mask, pattern, passed) = (register.Signatures, matters, wanted, rows);
        for (; rows != 0; rows &= rows - 1)
        {
            var bit = BitOperations.TrailingZeroCount(rows) & 63;
            if ((signatures[entities[bit].Index] & mask) != pattern)
                passed ^= 1UL << bit;
        }
        return passed;
    }
}
