using System.Reflection;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Assets.Reading;

/// <summary>Makes a setting's value for one instance of a template or scene.</summary>
internal delegate object? Maker(Instance instance);

/// <summary>
/// Checks YAML against the type of a setting once, and turns it into a <see cref="Maker"/> that is cheap to run for
/// every instance. A holder is the object whose behaviour is being read; references start there.
/// </summary>
internal sealed class ValueReader
{
    private readonly ContentLibrary library;
    private readonly CollectionReader collections;

    // An asset written inside a template exists once, however many files include the template.
    private readonly Dictionary<Node, Asset> sharedAssets = [];

    public ValueReader(ContentLibrary library)
    {
        this.library = library;
        collections = new(library, this);
        Scalars = new(library);
        Settings = new(library, this);
    }

    public ScalarReader Scalars { get; }

    public SettingsReader Settings { get; }

    /// <summary>Reads a vector, or a value that is written as one text.</summary>
    public T Constant<T>(Node node) =>
        (T)(VectorReader.TryRead(node, typeof(T), Scalars) ?? Scalars.Read(node.Text, typeof(T), node.Place));

    /// <param name="slot">What the value is declared as. It may be left blank only where that allows null.</param>
    public Maker Read(Node node, NullabilityInfo slot, Blueprint? holder)
    {
        if (node.IsNothing)
            return slot.ReadState == NullabilityState.NotNull ? throw node.Error("expected a value") : Always(null);

        var type = Nullable.GetUnderlyingType(slot.Type) ?? slot.Type;
        var isPlainText = node is { IsScalar: true, TypeName: null };
        if (type.IsAssignableTo(typeof(SignalBase)))
            return new SignalReader(library, holder).Read(node, type);
        if (isPlainText && ScalarReader.CanRead(type))
            return Always(Scalars.Read(node.Text, type, node.Place));
        if (isPlainText && node.Text.StartsWith("Assets/", StringComparison.Ordinal) && !type.IsSealed)
            return Always(library.Resolve(node.Text, type, node.Place));
        if (References.IsReference(type))
            return References.Read(node, type, holder, library.Types);
        if (VectorReader.TryRead(node, type, Scalars) is { } vector)
            return Always(vector);
        return collections.TryRead(node, slot, holder) ?? ReadObject(node, Settings.TypeOf(node, type), holder);
    }

    private static Maker Always(object? value) => _ => value;

    private Maker ReadObject(Node node, Type type, Blueprint? holder)
    {
        var isShared = type.IsAssignableTo(typeof(Asset));
        if (isShared && sharedAssets.TryGetValue(node, out var known) && known.GetType() == type)
            return Always(known);

        var fill = Settings.Read(node, type, isShared ? null : holder);
        if (!isShared)
            return Make;

        var asset = sharedAssets[node] = (Asset)Make(Instance.None);
        library.Add(asset);
        return Always(asset);

        object Make(Instance instance)
        {
            var value = Activator.CreateInstance(type)!;
            fill(value, instance);
            return value;
        }
    }
}
