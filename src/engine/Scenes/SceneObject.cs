namespace Dustroad.Engine.Scenes;

/// <summary>A node of a scene: a transform, behaviours and children.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Behaviour> behaviours = [];
    private Scene scene;

    /// <summary>The object sleeps until <see cref="Refresh"/> is called.</summary>
    internal SceneObject(string name, Scene scene, SceneObject? parent, bool isSwitchedOn = true)
    {
        (Name, this.scene, Parent, IsSwitchedOn) = (name, scene, parent, isSwitchedOn);
        Transform = new(this);
        Siblings.Add(this);
    }

    public string Name { get; set; }

    public string? Tag { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public Scene Scene => Parent?.Scene ?? scene;

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>False from the moment the object begins to be torn down.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsSwitchedOn { get; private set; }

    /// <summary>Switched on, like everything above it.</summary>
    public bool IsActive => IsAlive && IsSwitchedOn && (Parent is null || Parent.IsActive);

    internal Runtime? Runtime => scene.Runtime;

    private List<SceneObject> Siblings => Parent?.children ?? scene.RootList;

    /// <summary>Adds a behaviour, which wakes inside this call if the object is active.</summary>
    public T Add<T>(T behaviour) where T : Behaviour
    {
        Attach(behaviour);
        behaviour.Refresh();
        return behaviour;
    }

    public void SetActive(bool active)
    {
        if (IsSwitchedOn == active)
            return;
        IsSwitchedOn = active;
        Refresh();
    }

    /// <summary>Makes the object the last child of another, or a root. It keeps its local placement.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent != Parent)
            Move(parent, parent?.Scene ?? Scene);
    }

    /// <summary>Makes the object a root of its scene, leaving it where it is in the world.</summary>
    public void Detach()
    {
        var (position, rotation, scale) = (Transform.Position, Transform.Rotation, Transform.Scale);
        SetParent(null);
        (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale) = (position, rotation, scale);
    }

    public void MakeLastChild() => Move(Parent, Scene);

    /// <summary>Makes the object a root that no scene load removes.</summary>
    public void KeepAcrossScenes() => Move(null, Runtime!.Scenes.Kept);

    /// <summary>Destroys the object at the end of this frame. Asking twice is harmless.</summary>
    public void Destroy() => Runtime?.Lifecycle.AtDestruction(DestroyNow);

    /// <summary>Its own behaviours hear of it first, and may still take children away.</summary>
    public void DestroyNow()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        foreach (var behaviour in behaviours.ToArray())
            behaviour.End();
        while (children.Find(static child => child.IsAlive) is { } child)
            child.DestroyNow();
        Siblings.Remove(this);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Attach(Behaviour behaviour)
    {
        behaviour.Owner = this;
        behaviours.Add(behaviour);
    }

    internal void Remove(Behaviour behaviour) => behaviours.Remove(behaviour);

    /// <summary>Wakes, enables and disables the behaviours here and below, as the switches now demand.</summary>
    internal void Refresh()
    {
        for (var i = 0; i < behaviours.Count; i++)
            behaviours[i].Refresh();
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.Refresh();

            // A callback has moved children about. Going over them again is harmless, and misses none.
            if (i >= children.Count || children[i] != child)
                i = -1;
        }
    }

    private void Move(SceneObject? parent, Scene target)
    {
        if (!IsAlive || parent is { IsAlive: false })
            return;
        for (var above = parent; above is not null; above = above.Parent)
        {
            if (above == this)
                throw new InvalidOperationException($"{this} cannot become a child of itself.");
        }

        var wasActive = IsActive;
        Siblings.Remove(this);
        (Parent, scene) = (parent, target);
        Siblings.Add(this);
        Transform.MarkStale();
        if (wasActive != IsActive)
            Refresh();
    }
}
