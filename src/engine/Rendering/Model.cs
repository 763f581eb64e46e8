using Dustroad.Engine.Assets;
using Dustroad.Engine.Rendering.Shapes;

namespace Dustroad.Engine.Rendering;

/// <summary>One rigid piece, written as a list of shapes.</summary>
public sealed class Model : Asset, IAfterRead
{
    [Setting] private readonly Shape[] shapes = [];

    public Mesh Mesh => field ??= Build();

    // Built as it is read, so that a model that is too large is an error with a place, and split for its shadow
    // before it is drawn, not in the frame that first shows it.
    void IAfterRead.AfterRead() => _ = Mesh.ShadowParts;

    private Mesh Build()
    {
        var vertices = new List<Vertex>();
        foreach (var shape in shapes)
        {
            try
            {
                shape.AddTo(new(vertices));
            }
            catch (InvalidDataException exception)
            {
                // The bound is on the model's whole: the shape that passes it is the one told.
                throw new ContentException(shape.Place, exception.Message);
            }
        }
        return new([.. vertices]);
    }
}
