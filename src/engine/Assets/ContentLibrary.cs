using Dustroad.Engine.Assets.Reading;

namespace Dustroad.Engine.Assets;

/// <summary>Reads content files, each once, and gathers what is wrong with them. It needs no running engine.</summary>
public sealed class ContentLibrary
{
    private readonly Dictionary<string, Asset?> byAddress = [];
    private readonly Dictionary<string, Node> parsed = [];
    private readonly List<Asset> read = [];
    private readonly List<ContentError> errors = [];
    private readonly Dictionary<string, IAssetFormat> formats;
    private readonly ValueReader values;

    public ContentLibrary(IContentSource source, TypeCatalogue types)
    {
        (Source, Types) = (source, types);
        formats = types.CreateAll<IAssetFormat>().ToDictionary(format => format.Extension);
        values = new(this);
    }

    public IContentSource Source { get; }

    public TypeCatalogue Types { get; }

    /// <summary>The assets read so far, each after those it refers to.</summary>
    public IReadOnlyList<Asset> Assets => read;

    public bool Contains(string address) => Source.Addresses.Contains(address);

    /// <exception cref="ContentException">The asset, or one that it refers to, is missing or faulty.</exception>
    public T Get<T>(string address) where T : Asset
    {
        var known = errors.Count;
        var asset = (T)Resolve(address, typeof(T), new(Source.PathOf(address)));
        return errors.Count == known ? asset : throw new ContentException(errors[known..]);
    }

    /// <summary>The asset at an address, if there is a readable one of that kind.</summary>
    public T? Find<T>(string address) where T : Asset => Contains(address) ? Open(address) as T : null;

    /// <summary>Reads every file and returns every error.</summary>
    public IReadOnlyList<ContentError> ReadAll()
    {
        foreach (var address in Source.Addresses)
            Open(address);
        foreach (var asset in read.OfType<ObjectAsset>().ToArray())
            Attempt(() => _ = asset.Specimen);
        if (Find<ProjectSettings>(ProjectSettings.Address) is not { Scenes.Count: > 0 } && errors.Count == 0)
            Report(new(Source.PathOf(ProjectSettings.Address)), "the project settings must exist and list a scene");
        return errors;
    }

    /// <summary>Reads every file, and applies the content rules once all of them can be read.</summary>
    public IReadOnlyList<ContentError> Check() =>
        ReadAll().Count > 0 ? errors : [.. Types.CreateAll<IContentRule>().SelectMany(rule => rule.Check(this)).Distinct()];

    /// <summary>For other formats: reads a number, a name, a colour or an address as a setting would.</summary>
    public object? ReadValue(string text, Type type, Place place) => values.Scalars.Read(text, type, place);

    public void Report(Place place, string message)
    {
        if (!errors.Contains(new(place, message)))
            errors.Add(new(place, message));
    }

    /// <summary>Runs one step of reading; its errors are kept, and reading goes on.</summary>
    public void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException exception)
        {
            foreach (var error in exception.Errors)
                Report(error.Place, error.Message);
        }
    }

    internal Asset Resolve(string address, Type type, Place from)
    {
        if (!Contains(address))
            throw new ContentException(from, $"there is no content at '{address}'");
        var asset = Open(address) ?? throw new ContentException(
            [.. errors.Where(error => error.Place.File == Source.PathOf(address))
                .DefaultIfEmpty(new(from, $"'{address}' cannot be read"))]);
        return type.IsInstanceOfType(asset)
            ? asset
            : throw new ContentException(from, $"'{address}' is a {asset.GetType().Name}, not a {type.Name}");
    }

    internal void Add(Asset asset) => read.Add(asset);

    // Kept, since many files may include the same template.
    internal Node Parse(string address) =>
        parsed.TryGetValue(address, out var node) ? node : parsed[address] = Node.Parse(ReadText(address), Source.PathOf(address));

    private string ReadText(string address)
    {
        try
        {
            return Source.Read(address);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(new Place(Source.PathOf(address)), exception.Message);
        }
    }

    private Asset? Open(string address)
    {
        if (byAddress.TryAdd(address, null))
            Attempt(() => Read(address));
        return byAddress[address];
    }

    private void Read(string address)
    {
        var place = new Place(Source.PathOf(address));
        if (formats.TryGetValue(Path.GetExtension(address), out var format))
            Publish(format.Read(ReadText(address), place, this));
        else
            new YamlAssetReader(this, values).Read(address, Publish);
        Add(byAddress[address]!);

        // An asset is known before it is filled, so that files may refer to each other.
        void Publish(Asset asset)
        {
            (asset.Name, asset.Place) = (Path.GetFileNameWithoutExtension(address), place);
            byAddress[address] = asset;
        }
    }
}
