namespace Dustroad.Engine.Rendering.View;

public readonly record struct PlacedMesh(Mesh Mesh, Matrix4x4 ToWorld, Material Material)
{
    public bool IsMirrored { get; init; } = ToWorld.GetDeterminant() < 0;

    /// <summary>How far from the camera its farthest corner is.</summary>
    internal float Depth { get; init; }
}
