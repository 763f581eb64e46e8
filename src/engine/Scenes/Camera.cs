using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Scenes;

/// <summary>A perspective view along its object's +z axis. The first active camera is the main one.</summary>
public sealed class Camera : Behaviour, IAfterRead
{
    /// <summary>Vertical, in degrees.</summary>
    [Setting, Limit(1, 170)] private readonly float fieldOfView = 28;

    /// <summary>On a screen narrower than this the lens opens, so that the view loses none of its width.</summary>
    [Setting, Limit(0)] private readonly float narrowestAspect;

    [Setting, Limit(0.01)] private readonly float near = 1;
    [Setting, Limit(1)] private readonly float far = 1000;

    void IAfterRead.AfterRead()
    {
        if (far <= near)
            throw new InvalidOperationException("'far' must be beyond 'near'");
    }

    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up);

    public Matrix4x4 Projection
    {
        get
        {
            var aspect = Runtime.Display.Size.X / Runtime.Display.Size.Y;
            var opening = MathF.Max(1, narrowestAspect / aspect);
            var halfHeight = MathF.Tan(float.DegreesToRadians(fieldOfView) / 2) * opening;
            return Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(2 * MathF.Atan(halfHeight), aspect, near, far);
        }
    }

    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right; z is the distance ahead.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var clip = Vector4.Transform(point, View * Projection);
        return clip.W == 0 ? Vector3.Zero : new(clip.X / clip.W / 2 + 0.5f, clip.Y / clip.W / 2 + 0.5f, clip.W);
    }

    /// <summary>In pixels from the bottom left; z is the distance ahead.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(Runtime.Display.Size, 1);
}
