using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Rendering.Shapes;

/// <summary>A piece of a model. Its colour multiplies any colours it has of its own.</summary>
public abstract class Shape : IPlaced
{
    [Setting] private readonly Color color = Color.White;
    [Setting] private readonly Vector3 position;
    [Setting] private readonly Quaternion rotation = Quaternion.Identity;
    [Setting] private readonly Vector3 scale = Vector3.One;
    [Setting, Limit(0, 1)] private readonly float glow;

    /// <summary>Adds a mirror image on the other side of z = 0.</summary>
    [Setting] private readonly bool bothSides;

    /// <summary>
    /// Copies in all; each is moved by <see cref="step"/> and turned by <see cref="turn"/> from the last.
    /// </summary>
    [Setting, Limit(1, 1000)] private readonly int count = 1;

    [Setting] private readonly Vector3 step;
    [Setting] private readonly Quaternion turn = Quaternion.Identity;

    public Place Place { get; set; }

    internal void AddTo(Pen pen)
    {
        pen = pen with { Tint = pen.Tint * color, Glow = MathF.Max(pen.Glow, glow) };
        var placement = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        placement.Translation = position;
        for (var i = 0; i < count; i++)
        {
            Draw(pen.Placed(placement));
            if (bothSides)
                Draw(pen.Placed(placement * Matrix4x4.CreateScale(1, 1, -1)));
            placement *= Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(step);
        }
    }

    private protected abstract void Draw(Pen pen);
}
