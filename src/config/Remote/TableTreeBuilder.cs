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

    // New children are found by name while the table is read, and put in order once it is done: inserting each in
    // its place at once would take time that grows with the square of the number of rows.
    private readonly Dictionary<PropertyTree, NewChildren> added = new(ReferenceEqualityComparer.Instance);

    private string PathText => string.Join('/', path.Select(step => step.Name));

    public IPropertyTree Build(IEnumerable<TableLine> lines)
    {
        foreach (var line in lines.Where(line => !line.Keys.All(string.IsNullOrWhiteSpace)))
        {
            FollowKeys(line.Keys);
            AddValue(FindHolder(), line.Values);
        }
        foreach (var (holder, children) in added)
            children.InsertInOrder(holder);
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
        var children = ChildrenOf(holder);
        if (children.Find(name) is { } found)
            return found;
        var child = new PropertyTree(name, holder);
        children.Add(child);
        return child;
    }

    private void AddValue(IPropertyTree holder, string[] values)
    {
        var last = path[^1];
        last.Node = parseValue(last.Name, values) ?? new PropertyTree(last.Name, holder);
        var children = ChildrenOf(holder);
        if (children.Find(last.Name) is null)
            children.Add(last.Node);
        else
            Log.Error($"Path {PathText} duplicates");
    }

    private NewChildren ChildrenOf(IPropertyTree holder)
    {
        var tree = holder as PropertyTree ?? throw new FormatException($"Path {PathText} leads below a closed node");
        if (!added.TryGetValue(tree, out var children))
            added[tree] = children = new(tree);
        return children;
    }

    /// <param name="Depth">The key cell that the name came from.</param>
    private sealed record Step(string Name, int Depth)
    {
        public IPropertyTree? Node { get; set; }
    }

    /// <summary>The children that a node gets from the table, and those it had, by identifier.</summary>
    private sealed class NewChildren
    {
        private readonly Dictionary<string, IPropertyTree> byId = new(StringComparer.OrdinalIgnoreCase);
        private readonly List<IPropertyTree> pending = [];

        public NewChildren(IPropertyTree holder)
        {
            foreach (var child in holder)
                Index(child);
        }

        public IPropertyTree? Find(string name) => byId.GetValueOrDefault(name);

        public void Add(IPropertyTree child)
        {
            Index(child);
            pending.Add(child);
        }

        public void InsertInOrder(PropertyTree holder)
        {
            pending.Sort(PropertyTreeUtility.Compare);
            foreach (var child in pending)
            {
                var index = holder.BinarySearch(child.Id);
                holder.Insert(index < 0 ? ~index : index, child);
            }
        }

        private void Index(IPropertyTree? child)
        {
            if (child?.Id is { } id)
                byId.TryAdd(id, child);
        }
    }
}
