/*
 * Opens small scenes with a camera and a sun and checks what a captured view holds: solid models,
 * shadows as meshes or as flat outlines, and effects. Each test passes its objects to Capture,
 * which adds them to the shared stage, steps the game once and fills a SceneView. The expected
 * places follow from the camera at -20 on Z and from a sun that shines down at 45 degrees along X.
 */
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Rendering;
using Dustroad.Engine.Rendering.View;

namespace Dustroad.Tests.Engine.Rendering;

public sealed class SceneViewTests : IDisposable
{
    /// <summary>
    /// The blank line at the end leaves a line break after the sun, so that the objects appended to
    /// it begin on a line of their own.
    /// </summary>
    private const string Stage = """
        Camera: {position: [0, 2, -20], components: [!Camera {}]}
        Sun: {rotation: [45, 90, 0], components: [!Sun {}]}

        """;

    private readonly TestGame game = new();

    [Fact]
    public void OnlyWhatIsInViewIsDrawnButShadowsFallIntoIt()
    {
        var view = Capture("""
            Far: {position: [0, 1, 30], components: [!ModelRenderer {model: [!Box {}], castsShadow: false}]}
            Near: {position: [0, 1, 0], components: [!ModelRenderer {model: [!Box {}], castsShadow: false}]}
            HighLeft: {position: [-40, 40, 0], model: [!Box {}]}
            Behind: {position: [0, 1, -30], model: [!Box {}]}
            Shrunk: {scale: 0, model: [!Box {}]}
            Lamp: {components: [!ModelRenderer {model: [!Box {}], castsShadow: false, materials: [{onlyInDimLight: true}]}]}
            """);

        // The nearer box comes first though it is listed second. The one behind the camera, the
        // one of no size and the one for dim light are left out.
        Assert.Equal([0, 30], view.Solid.Select(each => each.ToWorld.Translation.Z));
        Assert.Empty(view.Shadows);
        // The box at -40 and 40 high is out of view, but its shadow falls 40 further along X, at
        // the origin. The shadow of the box behind the camera would lie near -30 on Z and is left
        // out.
        Assert.All(view.ShadowOutlines.Triangles.ToArray(), vertex => Assert.True(vertex.Position.Length() < 1.5));
    }

    // A convex piece's outline covers what its triangles cover, each point of which lies under two of them.
    [Fact]
    public void AConvexPieceThrowsItsOutlineAndAnotherAllItsTriangles()
    {
        var view = Capture("""
            Block: {position: [0, 1, 0], rotation: [20, 30, 40], model: [!Box {size: 2, bevel: 0.3}]}
            Step: {position: [0, 0, 4], model: [!Prism {outline: [[0, 0], [2, 0], [2, 1], [1, 1], [1, 2], [0, 2]]}]}
            """);

        var light = game.Runtime.Scenes.Find<Sun>()!.Transform.Forward;
        var (block, step) = (Renderer("Block"), Renderer("Step"));
        // Each corner slides along the light until its height is 0, which gives the shadow on the
        // ground to compare with.
        var pressed = block.Model.Mesh.Vertices
            .Select(vertex => Vector3.Transform(vertex.Position, block.Transform.ToWorld))
            .Select(point => point - light * point.Y / light.Y)
            .Chunk(3);
        var outline = view.ShadowOutlines.Triangles.ToArray().Select(vertex => vertex.Position).Chunk(3).ToArray();

        // The step has an inward corner, so it is not convex and is drawn as a mesh, while the
        // block appears only as an outline.
        Assert.Same(step.Model.Mesh.ShadowParts.Rest, Assert.Single(view.Shadows).Mesh);
        // The outline's triangles must all be wound the same way.
        Assert.All(outline, t => Assert.True(Vector3.Cross(t[1] - t[0], t[2] - t[0]).Y < 0));
        Assert.Equal(pressed.Sum(Area) / 2, outline.Sum(Area), 0.01f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The first capture has already made the buffers, so a second one of the same scene must
        // allocate nothing.
        view.Capture();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        static float Area(Vector3[] t) => MathF.Abs(Vector3.Cross(t[1] - t[0], t[2] - t[0]).Y) / 2;
        ModelRenderer Renderer(string name) =>
            game.Runtime.Scenes.FindAll<ModelRenderer>().Single(renderer => renderer.Owner.Name == name);
    }

    [Fact]
    public void ALineAndItsHaloFaceTheCamera()
    {
        var view = Capture("""
            Line: {position: [0, 1, 0], components: [!LineRenderer {points: [0, [4, 0, 0], [4, 0, 0]], haloWidth: 1}]}
            """);

        var triangles = Assert.Single(view.Effects).Value.Triangles.ToArray().Chunk(3).ToArray();
        // The last point is there twice, so only one stretch of the line has a length. The stretch
        // of none must not spoil or add triangles.
        Assert.Equal(6, triangles.Length);
        // The camera looks from negative Z, so a triangle facing it has a normal that points that
        // way.
        Assert.All(triangles, t =>
            Assert.True(Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position).Z < 0));
    }

    public void Dispose() => game.Dispose();

    private SceneView Capture(string roots)
    {
        game.Open(Stage + roots);
        // The step comes before the capture, so the view is taken of a scene that has run a frame.
        game.Step();
        var view = new SceneView(game.Runtime);
        Assert.True(view.Capture());
        return view;
    }
}
