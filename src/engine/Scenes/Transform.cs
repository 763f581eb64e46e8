/*
 * Keeps local placement as the source of truth and derives world values from it on demand. Only
 * the world matrix is cached: setters mark it stale, and the next read rebuilds it through the
 * parents. Rotation and scale are instead multiplied up the hierarchy at each read.
 */
namespace Dustroad.Engine.Scenes;

/// <summary>Where a scene object stands, relative to its parent and in the world.</summary>
public sealed class Transform
{
    private Matrix4x4 toWorld;
    private bool isStale = true;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    public Vector3 LocalPosition { get; set { field = value; MarkStale(); } }

    public Quaternion LocalRotation { get; set { field = value; MarkStale(); } } = Quaternion.Identity;

    public Vector3 LocalScale { get; set { field = value; MarkStale(); } } = Vector3.One;

    /// <summary>
    /// Translation is set last, so the object's own scale and rotation do not alter its position.
    /// </summary>
    public Matrix4x4 ToParent => Unmoved with { Translation = LocalPosition };

    public Matrix4x4 ToWorld
    {
        get
        {
            if (isStale)
            {
                // Local comes first, since vectors are rows here. A child at (1,0,0) under a
                // parent at (10,0,0) with scale 2 lands at (12,0,0).
                toWorld = Parent is { } parent ? ToParent * parent.ToWorld : ToParent;
                isStale = false;
            }
            return toWorld;
        }
    }

    public Vector3 Position
    {
        get => ToWorld.Translation;
        set
        {
            // If the parent's matrix has no inverse, as with a zero scale, the position stays as
            // it was.
            if (Parent is not { } parent)
                LocalPosition = value;
            else if (Matrix4x4.Invert(parent.ToWorld, out var toParent))
                LocalPosition = Vector3.Transform(value, toParent);
        }
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * parent.Mirror(LocalRotation) : LocalRotation;
        // Undoes the getter: Mirror is its own inverse, because its signs square to one.
        set => LocalRotation =
            Parent is { } parent ? parent.Mirror(Quaternion.Inverse(parent.Rotation) * value) : value;
    }

    /// <summary>The product of the scales down to here; exact unless a turned object sits in a stretched one.</summary>
    public Vector3 Scale => Parent is { } parent ? parent.Scale * LocalScale : LocalScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    private Matrix4x4 Unmoved => Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, ToWorld);

    internal void MarkStale()
    {
        // Stopping here relies on a stale transform having only stale ones below it. That holds
        // because reading a child's matrix refreshes its parents first.
        if (isStale)
            return;
        isStale = true;
        for (var i = 0; i < Owner.Children.Count; i++)
            Owner.Children[i].Transform.MarkStale();
    }

    // Under a negative scale a child turns the other way round.
    private Quaternion Mirror(Quaternion q)
    {
        // With scale (-1,1,1), X keeps its sign while Y and Z flip, so a turn of 30 degrees about
        // Y becomes -30.
        var sign = Vector3.CopySign(Vector3.One, Scale);
        return new(q.X * sign.Y * sign.Z, q.Y * sign.X * sign.Z, q.Z * sign.X * sign.Y, q.W);
    }
}
