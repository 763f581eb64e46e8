using Dustroad.Engine.Rendering.View;

namespace Dustroad.Tests.Engine.Rendering;

public sealed class SceneViewTests : IDisposable
{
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

        Assert.Equal([0, 30], view.Solid.Select(each => each.ToWorld.Translation.Z));
        Assert.True(Assert.Single(view.Shadows).ToWorld.Translation.Length() < 0.05);
    }

    [Fact]
    public void ALineAndItsHaloFaceTheCamera()
    {
        var view = Capture("""
            Line: {position: [0, 1, 0], components: [!LineRenderer {points: [0, [4, 0, 0], [4, 0, 0]], haloWidth: 1}]}
            """);

        var triangles = Assert.Single(view.Effects).Value.Triangles.ToArray().Chunk(3).ToArray();
        Assert.Equal(6, triangles.Length);
        Assert.All(triangles, t =>
            Assert.True(Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position).Z < 0));
    }

    public void Dispose() => game.Dispose();

    private SceneView Capture(string roots)
    {
        game.Open(Stage + roots);
        game.Step();
        var view = new SceneView(game.Runtime);
        Assert.True(view.Capture());
        return view;
    }
}
