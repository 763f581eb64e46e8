using Dustroad.Engine.Assets.Reading;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Assets;

/// <summary>Scene objects described by content.</summary>
public abstract class ObjectAsset : Asset
{
    internal ObjectPlan Plan { get; set; } = new([]);

    /// <summary>The root objects of a copy that never wakes: to be looked at, not to be run.</summary>
    public IReadOnlyList<SceneObject> Specimen => field ??= Plan.Build(new Scene(Name, null), null);
}

/// <summary>A <c>.prefab</c> file: one object with its children, to be instantiated any number of times.</summary>
public sealed class Template : ObjectAsset
{
    // Not public, so that content cannot describe one in place, without any object.
    internal Template() { }
}

/// <summary>A <c>.scene</c> file: root objects by name.</summary>
public sealed class SceneFile : ObjectAsset
{
    internal SceneFile() { }
}
