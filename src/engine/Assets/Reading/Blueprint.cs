using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Assets.Reading;

/// <summary>One scene object as content describes it.</summary>
internal sealed class Blueprint(string name, Blueprint? parent, int index)
{
    public string Name { get; } = name;

    /// <summary>The roots of a file have its top, which is never built, as their parent.</summary>
    public Blueprint? Parent { get; } = parent;

    /// <summary>Its position among all objects of the file, parents first.</summary>
    public int Index { get; } = index;

    public List<Blueprint> Children { get; } = [];

    public List<BehaviourBlueprint> Parts { get; } = [];

    /// <summary>Whether a part or a child may be missing for a told fault: a template or a component unread.</summary>
    public bool MayLackParts { get; set; }

    public string? Tag { get; set; }

    public bool IsActive { get; set; } = true;

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Vector3 Scale { get; set; } = Vector3.One;

    public bool IsTop => Parent is null;

    private Blueprint Top => Parent?.Top ?? this;

    /// <summary>Where a path leads, or else the last object that it reached.</summary>
    public (Blueprint? Found, Blueprint Last) Walk(string path)
    {
        var at = path.StartsWith('/') ? Top : this;
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = step switch
            {
                "." => at,
                ".." => at.Parent,
                _ => at.Children.Find(child => child.Name == step),
            };
            if (next is null)
                return (null, at);
            at = next;
        }
        return (at.IsTop ? null : at, at);
    }
}

internal sealed record BehaviourBlueprint(Type Type, Node Node)
{
    public Action<object, Instance>? Fill { get; set; }
}

/// <summary>The objects built from one file, by <see cref="Blueprint.Index"/>.</summary>
internal readonly record struct Instance(SceneObject[] Objects)
{
    public static readonly Instance None = new([]);
}
