using Dustroad.Engine.Assets;
using Dustroad.Engine.Painting;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Canvas;

/// <summary>Changes the triangles of the box on its object.</summary>
[Needs(typeof(BoxWidget))]
public abstract class MeshEffect : PaneBehaviour
{
    /// <summary>Called whenever the mesh is rebuilt, also while the effect is switched off.</summary>
    public abstract void Modify(VertexStream mesh);

    protected void RequestMesh() => Owner?.Get<BoxWidget>()?.RequestMesh();

    protected override void Enabled() => RequestMesh();

    protected override void Disabled() => RequestMesh();
}
