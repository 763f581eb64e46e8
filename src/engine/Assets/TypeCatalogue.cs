using System.Reflection;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Assets;

/// <summary>The types that content may name.</summary>
public sealed class TypeCatalogue
{
    private readonly Type[] types;
    private readonly ILookup<string, Type> byName;

    public TypeCatalogue(IEnumerable<Assembly> assemblies)
    {
        var engine = typeof(TypeCatalogue).Assembly;
        types = [.. assemblies.Append(engine).Distinct().SelectMany(assembly => assembly.GetExportedTypes())];
        byName = types.ToLookup(type => type.Name);
    }

    /// <summary>The type of that name among those of a kind. A namespace before the name is passed over.</summary>
    public Type? Find(string name, Type kind)
    {
        name = name[(name.LastIndexOf('.') + 1)..];
        return byName[name].FirstOrDefault(kind.IsAssignableFrom) ??
            types.Where(kind.IsAssignableFrom)
                .FirstOrDefault(type => type.GetCustomAttribute<FormerNameAttribute>()?.Name == name);
    }

    /// <summary>
    /// Whether content may give an object of a type: as an asset, as a component of a scene object, or by listing
    /// its class.
    /// </summary>
    public bool ContentMayGive(Type type) => type.IsDefined(typeof(ListedByContentAttribute), inherit: true) ||
        types.Any(each => !each.IsAbstract && type.IsAssignableFrom(each) &&
            (typeof(Asset).IsAssignableFrom(each) || typeof(Behaviour).IsAssignableFrom(each)));

    /// <summary>The values of the static fields of a kind that the types declare, private ones too.</summary>
    internal IEnumerable<T> Declared<T>() where T : class =>
        types.Where(type => !type.ContainsGenericParameters).SelectMany(Declarations.Of<T>).Distinct();

    internal IEnumerable<T> CreateAll<T>() =>
        types.Where(type => !type.IsAbstract && typeof(T).IsAssignableFrom(type))
            .Select(type => (T)Activator.CreateInstance(type)!);
}
