/*
 * Builds each shape from its asset text and compares the volume its triangles enclose with one
 * worked out by hand. A hole or a face turned inward changes the sum.
 */
using Dustroad.Engine.Rendering;

namespace Dustroad.Tests.Engine.Rendering;

public sealed class ModelTests
{
    // Only a closed surface whose faces all look outward adds up to its volume wherever it stands.
    [Theory]
    [InlineData("!Box {size: [1, 2, 3], position: [5, 6, 7], rotation: [10, 20, 30]}", 6)]
    [InlineData("!Box {size: 2, scale: [-1, 1, 1], position: [0, 0, 3], bothSides: true}", 16)]
    [InlineData("!Box {size: 2, bevel: 0.5}", 6.333)]
    [InlineData("!Prism {outline: [[0, 0], [2, 0], [2, 1], [1, 1], [1, 2], [0, 2]], depth: 2, position: 4}", 6)]
    [InlineData("!Prism {outline: [[0, 2], [1, 2], [1, 1], [2, 1], [2, 0], [1, 0], [0, 0]], depth: 2, position: 4}", 6)]
    [InlineData("!Tube {from: [1, 1, 1], to: [1, 4, 5], radius: 1, sides: 4}", 10)]
    [InlineData("!Disc {radius: 1, depth: 1, sides: 4, count: 3, step: [3, 0, 0], turn: [0, 45, 0]}", 6)]
    [InlineData("!Ball {radius: 1, sides: 4, position: 2}", 1.333)]
    [InlineData("!Scatter {models: [[!Piece {model: [!Box {}]}]], amount: 4, area: 9, sizes: 2}", 32)]
    public void AShapeIsClosedAndFacesOutward(string shape, double volume)
    {
        using var game = new TestGame();

        var triangles = game.Read<Model>($"!Model [{shape}]").Mesh.Vertices.Chunk(3).ToArray();

        // Each triangle spans a tetrahedron with the origin, whose signed volume is this product
        // divided by 6. Parts outside the shape cancel out if it is closed. The scattered boxes
        // give 4 times 2 cubed, so 32, and the box with both sides gives 8 twice.
        Assert.Equal(volume, triangles.Sum(
            t => Vector3.Dot(t[0].Position, Vector3.Cross(t[1].Position, t[2].Position))) / 6, 0.01);
    }
}
