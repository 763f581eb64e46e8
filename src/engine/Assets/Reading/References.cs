using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Assets.Reading;

/// <summary>
/// Reads references to objects and behaviours of the same file. A path starts at the holder ("Barrel/Muzzle", ".",
/// "../Wheel") or at the top of the file ("/Camera"); ":Type" after it picks one of several behaviours.
/// </summary>
internal static class References
{
    public static bool IsReference(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || type.IsAssignableTo(typeof(Behaviour));

    public static Maker Read(Node node, Type type, Blueprint? holder, TypeCatalogue types)
    {
        var parts = node.Text.Split(':', 2);
        if (parts is [_, var name])
            type = types.Find(name, type) ?? throw node.Error($"unknown {type.Name} type '{name}'");
        return To(parts[0], type, holder, node);
    }

    public static Maker To(string path, Type type, Blueprint? holder, Node node)
    {
        if (holder is null)
            throw node.Error("an asset cannot refer to a scene object");

        // What a told fault may have taken away is not told of again.
        var (target, last) = holder.Walk(path);
        if (target is null)
            return last.MayLackParts ? Nothing : throw node.Error($"there is no object at '{path}'");
        if (type == typeof(SceneObject))
            return instance => instance.Objects[target.Index];
        if (type == typeof(Transform))
            return instance => instance.Objects[target.Index].Transform;

        var index = target.Parts.FindIndex(part => part.Type.IsAssignableTo(type));
        if (index >= 0)
            return instance => instance.Objects[target.Index].Behaviours[index];
        return target.MayLackParts ? Nothing : throw node.Error($"'{target.Name}' has no {type.Name}");
    }

    private static object? Nothing(Instance instance) => null;
}
