using Autofac;
using Dustroad.Engine.Assets.Reading;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;

namespace Dustroad.Engine.Assets;

/// <summary>Reads content files, each once, and gathers what is wrong with them. It needs no running engine.</summary>
public sealed class ContentLibrary
{
    private readonly List<Asset> read = [];
    private readonly ValueReader values;

    public ContentLibrary(IContentSource source, TypeCatalogue types)
    {
        (Source, Types) = (source, types);
        values = new(this);
        Files = new(this, values);
    }

    public IContentSource Source { get; }

    public TypeCatalogue Types { get; }

    /// <summary>Registers the host's forms of the platform services, for the run and for the check alike.</summary>
    public Action<ContainerBuilder>? RegisterPlatform { get; init; }

    /// <summary>The assets read so far, each after those it refers to.</summary>
    public IReadOnlyList<Asset> Assets => read;

    internal AssetFiles Files { get; }

    internal Findings Findings { get; } = new();

    /// <summary>The string entries that content names, each where it names it.</summary>
    internal List<(string Entry, Place Place)> EntriesNamed { get; } = [];

    public bool Contains(string address) => Source.Addresses.Contains(address);

    /// <exception cref="ContentException">The asset, or one that it refers to, is missing or faulty.</exception>
    public T Get<T>(string address) where T : Asset => (T)Resolve(address, typeof(T), new(Source.PathOf(address)));

    /// <summary>The asset at an address, if there is one of that kind, with as much of it as could be read.</summary>
    public T? Find<T>(string address) where T : Asset => Contains(address) ? Files.Open(address).Asset as T : null;

    /// <summary>Reads every file and returns every error.</summary>
    public IReadOnlyList<ContentError> ReadAll()
    {
        foreach (var address in Source.Addresses)
            Files.Open(address);
        foreach (var asset in read.OfType<ObjectAsset>().ToArray())
            Attempt(asset.Place, () => _ = asset.Specimen);
        if (Findings.Count == 0)
            CheckProject();
        return Findings.Since(0);
    }

    /// <summary>Reads every file, and applies the content rules once all of them can be read.</summary>
    public IReadOnlyList<ContentError> Check() => Findings.WithRepeatsCounted(ReadAll() is { Count: > 0 } errors
        ? errors
        : [.. Types.CreateAll<IContentRule>().SelectMany(rule => rule.Check(this)).Distinct()]);

    /// <summary>For other formats: reads a number, a name, a colour or an address as a setting would.</summary>
    public object? ReadValue(string text, Type type, Place place) => values.Scalars.Read(text, type, place);

    public void Report(Place place, string message) => Findings.Report(place, message);

    /// <summary>Runs one step of reading; its errors are kept, and reading goes on.</summary>
    /// <param name="place">Stands for a failure that names no place of its own.</param>
    public void Attempt(Place place, Action step) => Findings.Attempt(place, step);

    internal Asset Resolve(string address, Type type, Place from)
    {
        if (!Contains(address))
            throw new ContentException(from, $"there is no content at '{address}'");
        CheckKind(address, type, from);

        var file = Files.Open(address);
        if (file.Errors.Length > 0)
            throw new ContentException(file.Errors);
        return file.Asset is not { } asset || Files.WouldContainItself(file)
            ? throw new ContentException(from, $"'{address}' includes itself")
            : asset;
    }

    /// <summary>
    /// A file of another kind is the fault of the reference alone. It is told before the file is read through the
    /// reference, so that nothing that follows from reading it there is told as the file's own.
    /// </summary>
    internal void CheckKind(string address, Type type, Place from)
    {
        if (Files.KindOf(address) is { } kind && !kind.IsAssignableTo(type))
            throw new ContentException(from, $"'{address}' is a {kind.Name}, not a {type.Name}");
    }

    /// <summary>
    /// As <see cref="Resolve"/>, but a faulty file gives what could be read of it, so that nothing that follows from
    /// its faults is told again. They are the user's faults too.
    /// </summary>
    internal Asset ResolveInPart(string address, Type type, Place from)
    {
        var file = Contains(address) && Files.KindOf(address)?.IsAssignableTo(type) != false
            ? Files.Open(address)
            : null;
        if (file is not { Errors.Length: > 0, Asset: { } asset } || Files.WouldContainItself(file) ||
            !type.IsInstanceOfType(asset))
        {
            return Resolve(address, type, from);
        }
        foreach (var (place, message) in file.Errors)
            Report(place, message);
        return asset;
    }

    internal void Add(Asset asset) => read.Add(asset);

    private void CheckProject()
    {
        var project = Find<ProjectSettings>(ProjectSettings.Address);
        if (project is not { Scenes.Count: > 0 })
            Report(new(Source.PathOf(ProjectSettings.Address)), "the project settings must exist and list a scene");
        else if (project.RootScope is { } template && template.Specimen[0].Get<Scope>() is null)
            Report(template.Place, "the template of the root scope needs a Scope on its root object");
    }
}
