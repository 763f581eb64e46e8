using Dustroad.Engine.Diagnostics;

namespace Dustroad.Tests.Support;

/// <summary>Keeps what is drawn, in world space: the two ends of a line, or a centre and a size.</summary>
public sealed class DebugRecorder : IDebugCanvas
{
    public List<(string Kind, Vector3 First, Vector3 Second)> Drawn { get; } = [];

    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    public Color Color { get; set; }

    public void Line(Vector3 from, Vector3 to) => Drawn.Add(("line", InWorld(from), InWorld(to)));

    public void Box(Vector3 center, Vector3 size) =>
        Drawn.Add(("box", InWorld(center), Vector3.TransformNormal(size, Matrix)));

    public void Sphere(Vector3 center, float radius) =>
        Drawn.Add(("sphere", InWorld(center), Vector3.TransformNormal(new(radius), Matrix)));

    private Vector3 InWorld(Vector3 point) => Vector3.Transform(point, Matrix);
}
