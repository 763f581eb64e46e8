/*
 * Turns a list of blueprints into live scene objects, in two passes over the same list. The first
 * creates the objects and attaches their behaviours; the second runs the Fill delegates that
 * ObjectReader prepared, which find other objects by index in the shared Instance. A blueprint
 * must stand in the list at the position its Index gives, with a parent before its children.
 */
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Assets.Reading;

/// <summary>Builds the objects of a template or scene. All exist before any is filled, and none wakes here.</summary>
internal sealed class ObjectPlan(List<Blueprint> blueprints)
{
    /// <summary>A build that throws leaves no object behind.</summary>
    public List<SceneObject> Build(Scene scene, SceneObject? parent)
    {
        var instance = new Instance(new SceneObject[blueprints.Count]);
        try
        {
            return Build(instance, scene, parent);
        }
        catch
        {
            // Slots not yet reached are null, and the list of roots is lost with the throw, so the
            // array is what gets cleaned up.
            Array.ForEach(instance.Objects, static built => built?.DestroyNow());
            throw;
        }
    }

    private List<SceneObject> Build(Instance instance, Scene scene, SceneObject? parent)
    {
        var roots = new List<SceneObject>(1);
        foreach (var blueprint in blueprints)
        {
            // The top blueprint has index -1 and no object, so its children take the caller's
            // parent instead of a slot.
            var isRoot = blueprint.Parent!.IsTop;
            var built = Create(blueprint, scene, isRoot ? parent : instance.Objects[blueprint.Parent.Index]);
            instance.Objects[blueprint.Index] = built;
            // Attached in the order of Parts, since Fill and References find a behaviour by its
            // part's position.
            foreach (var part in blueprint.Parts)
                built.Attach((Behaviour)Activator.CreateInstance(part.Type)!);
            if (isRoot)
                roots.Add(built);
        }

        foreach (var blueprint in blueprints)
        {
            for (var i = 0; i < blueprint.Parts.Count; i++)
                blueprint.Parts[i].Fill?.Invoke(instance.Objects[blueprint.Index].Behaviours[i], instance);
        }
        return roots;
    }

    private static SceneObject Create(Blueprint blueprint, Scene scene, SceneObject? parent) =>
        new(blueprint.Name, scene, parent, blueprint.IsActive)
        {
            Tag = blueprint.Tag,
            Transform =
            {
                LocalPosition = blueprint.Position,
                LocalRotation = blueprint.Rotation,
                LocalScale = blueprint.Scale,
            },
        };
}
