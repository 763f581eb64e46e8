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
    private readonly Dictionary<IPropertyTree, NewChildren> added = new(ReferenceEqualityComparer.Instance);

    private string PathText => string.Join('/', path.Select(step => step.Name));

    public IPropertyTree Build(IEnumerable<TableLine> lines)
    {
        foreach (var line in lines.Where(line => !line.Keys.All(string.IsNullOrWhiteSpace)))
        {
            FollowKeys(line.Keys);
            AddValue(FindHolder(), line.Values);
        }
        foreach (var children in added.Values)
            children.InsertInOrder();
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
        if (ChildrenOf(holder).Find(name) is { } found)
            return found;
        var child = new PropertyTree(name, holder);
        Add(holder, child);
        return child;
    }

    private void AddValue(IPropertyTree holder, string[] values)
    {
        var last = path[^1];
        last.Node = parseValue(last.Name, values) ?? new PropertyTree(last.Name, holder);
        if (ChildrenOf(holder).Find(last.Name) is null)
            Add(holder, last.Node);
        else
            Log.Error($"Path {PathText} duplicates");
    }

    private NewChildren ChildrenOf(IPropertyTree holder)
    {
        if (!added.TryGetValue(holder, out var children))
            added[holder] = children = new(holder);
        return children;
    }

    private void Add(IPropertyTree holder, IPropertyTree child)
    {
        if (holder is not PropertyTree)
            throw new FormatException($"Path {PathText} leads below a closed node");
        ChildrenOf(holder).Add(child);
    }

    /// <param name="Depth">The key cell that the name came from.</param>
    private sealed record Step(string Name, int Depth)
    {
        public IPropertyTree? Node { get; set; }
    }

    /// <summary>The children that a node gets from the table, and those it had, by identifier.</summary>
    private sealed class NewChildren
    {
        private readonly IPropertyTree holder;
        private readonly Dictionary<string, IPropertyTree> byId = new(StringComparer.OrdinalIgnoreCase);
        private readonly List<IPropertyTree> pending = [];

        public NewChildren(IPropertyTree holder)
        {
            this.holder = holder;
            foreach (var child in holder)
                Index(child);
        }

        public IPropertyTree? Find(string name) => byId.GetValueOrDefault(name);

        public void Add(IPropertyTree child)
        {
            Index(child);
            pending.Add(child);
        }

        /// <summary>Only a plain node is given children.</summary>
        public void InsertInOrder()
        {
            pending.Sort(PropertyTreeUtility.Compare);
            foreach (var child in pending)
            {
                var index = holder.BinarySearch(child.Id);
                ((PropertyTree)holder).Insert(index < 0 ? ~index : index, child);
            }
        }

        private void Index(IPropertyTree? child)
        {
            if (child?.Id is { } id)
                byId.TryAdd(id, child);
        }
    }
}
