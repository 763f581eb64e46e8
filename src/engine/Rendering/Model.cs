using Dustroad.Engine.Assets;
using Dustroad.Engine.Rendering.Shapes;

namespace Dustroad.Engine.Rendering;

/// <summary>One rigid piece, written as a list of shapes.</summary>
public sealed class Model : Asset
{
    [Setting] private readonly Shape[] shapes = [];

    public Mesh Mesh => field ??= Build();

    private Mesh Build()
    {
        var vertices = new List<Vertex>();
        foreach (var shape in shapes)
            shape.AddTo(new(vertices));
        return new([.. vertices]);
    }
}
