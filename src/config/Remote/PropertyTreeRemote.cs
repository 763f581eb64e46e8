/*
 * Fetches a table from a URL and turns it into the children of this node. FetchRoutine drives it:
 * it waits on the loop for the download, Parse picks the format by content type, and
 * TableTreeBuilder makes the nodes, asking TryParseProperty about each line's values. The tree
 * goes to the callback if there is one, as in FetchAsync, and otherwise to Replace, which swaps
 * the children and raises Changed. Download and format errors are logged and leave the children
 * alone.
 */
using System.Diagnostics.CodeAnalysis;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Platform;
using Game.Foundation;
using Game.Saves;

namespace Game.Config;

/// <summary>
/// A node whose authored children are replaced by those of a downloaded table. A failed fetch leaves them.
/// </summary>
public sealed class PropertyTreeRemote : PropertyTreeAsset
{
    /// <summary>
    /// Enable casts this to BuildMode, so the numbers of the two enums must stay in step.
    /// </summary>
    [Setting] private readonly FetchTrigger fetchMode;
    [Setting] private readonly string url = "";

    /// <summary>Whether every row is a key path, rather than every column.</summary>
    [Setting] private readonly bool tableKeysVertical;

    /// <summary>
    /// Tried in order, and the first to accept the cells wins, so a lenient parser belongs after
    /// the stricter ones.
    /// </summary>
    [Setting] private readonly IPropertyParser[] allowedProperties = [];
    [Setting] private IPropertyTree[] sub = [];

    private readonly Mutable<bool> isFetching = new();

    public IReadOnlyMutable<bool> IsFetching => isFetching;

    public override IReadOnlyList<IPropertyTree> Sub => sub;

    public void Fetch() => PlayerLoopUtility.RunRoutine(FetchRoutine(null));

    /// <summary>Downloads the tree without taking it over.</summary>
    public async Task<IPropertyTree?> FetchAsync()
    {
        IPropertyTree? fetched = null;
        // The callback has run by the end of this loop, unless the download failed. Null therefore
        // stands for a failed download, a format error or a JSON reply.
        foreach (var wait in FetchRoutine(tree => fetched = tree))
            await (wait with { Phase = FramePhase.Input });
        return fetched;
    }

    /// <param name="fetchedCallback">Takes the tree, which otherwise replaces the children.</param>
    public IEnumerable<FrameWait> FetchRoutine(Action<IPropertyTree?>? fetchedCallback)
    {
        isFetching.Value = true;
        try
        {
            var request = Runtime.Current.Downloader.GetAsync(url);
            // Reading Result blocks until the task is done, so the routine yields frames until
            // then.
            yield return Runtime.Current.Loop.Until(() => request.IsCompleted);
            if (request.Result.Error is { } error)
                Log.Error(error);
            else if (fetchedCallback is not null)
                fetchedCallback(Parse(request.Result));
            else if (Parse(request.Result) is { } tree)
                Replace(tree);
        }
        finally
        {
            // Runs also when the routine throws or its enumerator is disposed during the wait, so
            // the flag does not stay set.
            isFetching.Value = false;
        }
    }

    /// <summary>There is no quoting: a separator always ends a cell.</summary>
    public IPropertyTree ParseTable(string table, char separator) => ParseTable(
        [.. table.Split(c => c is '\r' or '\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(row => row.Split(separator))]);

    /// <exception cref="FormatException">The table is empty, lacks cells, or nests too deeply.</exception>
    public IPropertyTree ParseTable(string[][] rows) =>
        new TableTreeBuilder(Id, (id, data) => TryParseProperty(id, data, out var node) ? node : null)
            .Build(TableLine.Read(rows, tableKeysVertical));

    /// <summary>JSON replies are accepted, but give no tree.</summary>
    public IPropertyTree? ParseJson(string json) => null;

    /// <summary>
    /// When no parser accepts the cells, ParseTable hands the builder null, and the builder puts a
    /// plain node without a value there.
    /// </summary>
    public bool TryParseProperty(
        string id, IEnumerable<string> data, [MaybeNullWhen(false)] out IPropertyTree propertyTree)
    {
        foreach (var parser in allowedProperties)
        {
            if (parser.TryParse(id, data, out propertyTree))
                return true;
        }
        propertyTree = null;
        return false;
    }

    public void Replace(IPropertyTree source)
    {
        // The order matters: UpdateParent walks the current children, so the new ones must be in
        // place first, and listeners are told once the parents are set.
        sub = [.. source];
        UpdateParent(Parent);
        NotifyChanged();
    }

    protected override void Enable(Runtime runtime)
    {
        base.Enable(runtime);
        if (((BuildMode)fetchMode).MatchCurrent())
            Fetch();
    }

    /// <summary>
    /// Only the start is compared, so parameters may follow: "text/csv; charset=utf-8" gives
    /// CommaSeparatedValues. Case counts, and a missing type is Unknown, which Parse logs as a
    /// format error.
    /// </summary>
    private static DataType KindOf(string? contentType)
    {
        return Is("text/tsv") || Is("text/tab-separated-values") ? DataType.TabSeparatedValues
            : Is("text/csv") || Is("text/comma-separated-values") ? DataType.CommaSeparatedValues
            : Is("application/json") ? DataType.Json
            : DataType.Unknown;

        bool Is(string prefix) => contentType?.StartsWith(prefix, StringComparison.Ordinal) is true;
    }

    private IPropertyTree? Parse(Download reply)
    {
        try
        {
            return KindOf(reply.GetContentType()) switch
            {
                DataType.TabSeparatedValues => ParseTable(reply.Text, '\t'),
                DataType.CommaSeparatedValues => ParseTable(reply.Text, ','),
                DataType.Json => ParseJson(reply.Text),
                _ => throw new FormatException($"Unknown content type: {reply.GetContentType()}"),
            };
        }
        catch (FormatException exception)
        {
            Log.Error(exception.Message);
            return null;
        }
    }
}
