namespace Dustroad.Engine.Assets.Reading;

/// <summary>Reads each file once, in the format that its extension names, and remembers how that went.</summary>
internal sealed class AssetFiles(ContentLibrary library, ValueReader values)
{
    private readonly Dictionary<string, IAssetFormat> formats =
        library.Types.CreateAll<IAssetFormat>().ToDictionary(format => format.Extension);

    private readonly Dictionary<string, AssetFile> files = [];
    private readonly Dictionary<string, Node> parsed = [];
    private readonly Dictionary<string, ContentException> unparsable = [];
    private readonly Stack<AssetFile> beingRead = [];

    public AssetFile Open(string address)
    {
        if (files.TryGetValue(address, out var file))
            return file;

        var known = library.Findings.Count;
        beingRead.Push(file = files[address] = new(address, new(library.Source.PathOf(address))));
        library.Attempt(file.Place, () => Read(file));
        beingRead.Pop().Errors = library.Findings.Since(known);
        return file;
    }

    /// <summary>The kind of asset at an address: by its extension where that tells it, else as read.</summary>
    public Type? KindOf(string address) => Path.GetExtension(address) switch
    {
        var extension when formats.TryGetValue(extension, out var format) => format.Kind,
        ".prefab" => typeof(Template),
        ".scene" => typeof(SceneFile),
        _ => Open(address).Asset?.GetType(),
    };

    /// <summary>
    /// Whether a reference to the file would make it a piece of itself. A circle through a template or a scene does
    /// not, since their objects are built only on demand.
    /// </summary>
    public bool WouldContainItself(AssetFile file) =>
        file.Asset is not ObjectAsset && beingRead.TakeWhile(each => each.Asset is not ObjectAsset).Contains(file);

    // Kept, and so is a failure, since many files may include the same template.
    public Node Parse(string address)
    {
        if (parsed.TryGetValue(address, out var node))
            return node;
        if (unparsable.TryGetValue(address, out var failure))
            throw new ContentException(failure.Errors);
        var source = library.Source;
        try
        {
            return parsed[address] = new NodeParser(source.Read(address), source.PathOf(address)).Parse();
        }
        catch (ContentException exception)
        {
            unparsable[address] = exception;
            throw;
        }
    }

    private void Read(AssetFile file)
    {
        var extension = Path.GetExtension(file.Address);
        if (formats.TryGetValue(extension, out var format))
            file.Publish(format.Read(library.Source.Read(file.Address), file.Place, library));
        else if (extension == ".prefab")
            ReadObjects(file.Publish(new Template()), [(file.Name, Parse(file.Address))]);
        else if (extension == ".scene")
            ReadObjects(
                file.Publish(new SceneFile()), Parse(file.Address).Entries.Select(root => (root.Key.Text, root.Value)));
        else
            ReadTagged(file, Parse(file.Address));
        library.Add(file.Asset!);
    }

    private void ReadObjects(ObjectAsset asset, IEnumerable<(string, Node)> roots) =>
        asset.Plan = new ObjectReader(library, values).Read(roots);

    private void ReadTagged(AssetFile file, Node node)
    {
        var asset = file.Publish((Asset)Activator.CreateInstance(values.Settings.TypeOf(node, typeof(Asset)))!);
        values.Settings.Read(node, asset.GetType(), null)(asset, Instance.None);
    }
}

internal sealed class AssetFile(string address, Place place)
{
    public string Address { get; } = address;

    public Place Place { get; } = place;

    public string Name => Path.GetFileNameWithoutExtension(Address);

    public Asset? Asset { get; private set; }

    /// <summary>Its own, and those of the files that it refers to.</summary>
    public ContentError[] Errors { get; set; } = [];

    /// <summary>An asset is known before it is filled, so that templates may refer to each other.</summary>
    public T Publish<T>(T asset) where T : Asset
    {
        (asset.Name, asset.Place, Asset) = (Name, Place, asset);
        return asset;
    }
}
