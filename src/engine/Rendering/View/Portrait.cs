using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Rendering.View;

/// <summary>The solid models of a template, posed and framed for a square picture.</summary>
public sealed class Portrait
{
    private const float Margin = 1.04f;

    public Portrait(TemplateSprite sprite)
    {
        Pieces = [.. Gather(sprite.Template.Specimen[0], Matrix4x4.CreateFromQuaternion(sprite.Rotation))];
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var piece in Pieces)
        {
            foreach (var vertex in piece.Mesh.Vertices)
            {
                var point = Vector3.Transform(vertex.Position, piece.ToWorld);
                (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
            }
        }

        var size = (max - min) * Margin;
        var side = MathF.Max(size.X, size.Y);
        Framing = Matrix4x4.CreateTranslation(-(min + max) / 2) * Matrix4x4.CreateScale(2 / side, 2 / side, 1 / size.Z);
    }

    public IReadOnlyList<PlacedMesh> Pieces { get; }

    public Matrix4x4 Framing { get; }

    // The root's own placement is left out: it says where an instance stands, and is often a scale of zero.
    private static IEnumerable<PlacedMesh> Gather(SceneObject node, Matrix4x4 pose) =>
        node.Behaviours.OfType<ModelRenderer>()
            .Where(renderer => renderer.Materials is [{ Blending: Blending.Opaque }, ..])
            .Select(renderer => new PlacedMesh(renderer.Model.Mesh, pose, renderer.Materials[0]))
            .Concat(node.Children.Where(child => child.IsSwitchedOn && child.Transform.LocalScale != Vector3.Zero)
                .SelectMany(child => Gather(child, child.Transform.ToParent * pose)));
}
