namespace Dustroad.Engine.Diagnostics;

/// <summary>Where a tool shows wire drawings that explain settings. The running game connects none.</summary>
public interface IDebugCanvas
{
    /// <summary>Takes what is drawn into the world.</summary>
    Matrix4x4 Matrix { get; set; }

    Color Color { get; set; }

    void Line(Vector3 from, Vector3 to);

    void Box(Vector3 center, Vector3 size);

    void Sphere(Vector3 center, float radius);
}
