using Game.Foundation;

namespace Game.Config;

/// <summary>
/// Builds a tree from the lines of a table. A blank key cell inherits the key of the lines before it.
/// </summary>
internal sealed class TableTreeBuilder(string? rootId, Func<string, string[], IPropertyTree?> parseValue)
{
    // Trees are walked by recursion, so a server must not decide how deep they get.
    private const int LongestPath = 256;

    private readonly PropertyTree root = new(rootId, null);
    private readonly List<Step> path = [];

    private string PathText => string.Join('/', path.Select(step => step.Name));

    public IPropertyTree Build(IEnumerable<TableLine> lines)
    {
        foreach (var line in lines.Where(line => !line.Keys.All(string.IsNullOrWhiteSpace)))
        {
            FollowKeys(line.Keys);
            AddValue(FindHolder(), line.Values);
        }
        return root;
    }

    private void FollowKeys(string[] keys)
    {
        foreach (var (depth, cell) in keys.Index().Where(key => !string.IsNullOrWhiteSpace(key.Item)))
        {
            path.RemoveAll(step => step.Depth >= depth);
            foreach (var name in cell.Split(char.IsSymbol, StringSplitOptions.None))
            {
                if (path.Count == LongestPath)
                    throw new FormatException($"A key path of the table has more than {LongestPath} names");
                path.Add(new(name, depth));
            }
        }
    }

    private IPropertyTree FindHolder()
    {
        IPropertyTree current = root;
        foreach (var step in path.SkipLast(1).Where(step => !string.IsNullOrWhiteSpace(step.Name)))
            current = step.Node ??= FindOrAdd(current, step.Name);
        return current;
    }

    private IPropertyTree FindOrAdd(IPropertyTree holder, string name)
    {
        var index = holder.BinarySearch(name);
        if (index >= 0)
            return holder[index];
        Insert(holder, ~index, new PropertyTree(name, holder));
        return holder[~index];
    }

    private void AddValue(IPropertyTree holder, string[] values)
    {
        var last = path[^1];
        last.Node = parseValue(last.Name, values) ?? new PropertyTree(last.Name, holder);
        var index = holder.BinarySearch(last.Name);
        if (index < 0)
            Insert(holder, ~index, last.Node);
        else
            Log.Error($"Path {PathText} duplicates");
    }

    private void Insert(IPropertyTree holder, int index, IPropertyTree child) =>
        (holder as PropertyTree ?? throw new FormatException($"Path {PathText} leads below a closed node"))
            .Insert(index, child);

    /// <param name="Depth">The key cell that the name came from.</param>
    private sealed record Step(string Name, int Depth)
    {
        public IPropertyTree? Node { get; set; }
    }
}
