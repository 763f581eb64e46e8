/*
 * Checks how a mesh splits into convex pieces, given by their corners, and a remainder kept as
 * triangles. Models are written as text and read through a short-lived game.
 */
using Dustroad.Engine.Rendering;

namespace Dustroad.Tests.Engine.Rendering;

public sealed class ShadowPartsTests
{
    /// <summary>
    /// The lathe's profile begins and ends at x 0, which closes the piece. The prism's outline is
    /// an L, so it is not convex and stays in the rest.
    /// </summary>
    [Theory]
    [InlineData("!Box {size: [1, 2, 3], rotation: [10, 20, 30]}", 1)]
    [InlineData("!Box {bevel: 0.1, count: 3, step: [2, 0, 0]}", 3)]
    [InlineData("!Disc {radius: 1, depth: 0.5, bevel: 0.1, sides: 12}", 1)]
    [InlineData("!Lathe {profile: [[0, 0], [1, 0.5], [0, 1]], sides: 8}", 1)]
    [InlineData("!Prism {outline: [[0, 0], [2, 0], [2, 1], [1, 1], [1, 2], [0, 2]], bevel: 0.1}", 0)]
    [InlineData("!Floor {stripes: [[0, \"#FFFFFF\"], [1, \"#FFFFFF\"]]}", 0)]
    public void OnlyClosedConvexPiecesGoByTheirCorners(string shape, int convex)
    {
        var mesh = MeshOf(shape);

        var parts = mesh.ShadowParts;

        Assert.Equal(convex, parts.Convex.Count);
        Assert.Equal(convex > 0 ? null : mesh, parts.Rest);
        Assert.All(parts.Convex, corners => Assert.Equal(corners.Length, corners.Distinct().Count()));
    }

    [Fact]
    public void AMixedModelKeepsTheTrianglesOfItsOtherPiecesOnly()
    {
        var mesh = MeshOf("!Box {position: [5, 0, 0]}, !Prism {outline: [[0, 0], [2, 0], [2, 1], [1, 1], [1, 2], [0, 2]]}");

        var parts = mesh.ShadowParts;

        Assert.Equal(8, Assert.Single(parts.Convex).Length);
        // A box takes 36 vertices in the mesh, 12 triangles of three, and these are what the rest
        // must lack.
        Assert.Equal(mesh.Vertices.Length - 36, parts.Rest!.Vertices.Length);
    }

    private static Mesh MeshOf(string shapes)
    {
        using var game = new TestGame();
        return game.Read<Model>($"!Model [{shapes}]").Mesh;
    }
}
