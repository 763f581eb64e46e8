using Dustroad.Engine.Assets;
using Dustroad.Engine.Painting;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Text;

namespace Dustroad.Engine.Canvas;

/// <summary>A filled rectangle. With a <see cref="MeshEffect"/> beside it, the fill is a mesh.</summary>
public sealed class BoxWidget : Widget
{
    /// <summary>The colour of the bottom edge, for a fill that changes on its way down.</summary>
    [Setting] private readonly Color? bottom;

    [Setting] private readonly Outline border;

    /// <summary>Cells along each side of the mesh. Effects work on vertices, so a curved one needs many.</summary>
    [Setting, Limit(1, 64)] private readonly int meshCells = 1;

    private readonly VertexStream mesh = new();
    private (Rect, Color)? meshIsFor;

    [Setting, Limit(0)] public float Radius { get; init; }

    /// <summary>The fill in the pane's own space, after the effects. It is rebuilt only after a change.</summary>
    public VertexStream Mesh
    {
        get
        {
            if (meshIsFor == (Pane.Rect, Color))
                return mesh;
            meshIsFor = (Pane.Rect, Color);
            BoxMesh.Build(mesh, Pane.Rect, Radius, meshCells, Color, bottom ?? Color);
            foreach (var effect in Owner.Behaviours.OfType<MeshEffect>())
                effect.Modify(mesh);
            return mesh;
        }
    }

    public void RequestMesh() => meshIsFor = null;

    protected internal override void Paint(IPainter painter, Rect box)
    {
        if (Owner.Get<MeshEffect>() is null)
        {
            painter.Fill(box, Radius, Color, bottom ?? Color);
        }
        else
        {
            var triangles = Mesh;
            painter.Save();
            painter.Transform(PaneSpace.Flip);
            painter.Triangles(triangles);
            painter.Restore();
        }
        painter.Border(box, Radius, border.Width, border.Color);
    }
}
