using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Rendering.Shapes;

/// <summary>Copies of models strewn through a box around its position, each in a slice of x of its own.</summary>
public sealed class Scatter : Shape
{
    [Setting(Required = true)] private readonly Model[] models = [];
    [Setting, Limit(0, 10_000)] private readonly int amount = 1;
    [Setting] private readonly Vector3 area;

    /// <summary>The least and the greatest scale of a copy.</summary>
    [Setting] private readonly Vector2 sizes = Vector2.One;

    /// <summary>How many degrees a copy may be turned about y, either way.</summary>
    [Setting, Limit(0, 180)] private readonly float twist = 180;

    [Setting] private readonly int seed;

    private protected override void Draw(Pen pen)
    {
        var random = new Random(seed);
        for (var i = 0; i < amount && models.Length > 0; i++)
        {
            var placement = Matrix4x4.CreateScale(random.Between(sizes.X, sizes.Y)) *
                Matrix4x4.CreateRotationY(float.DegreesToRadians(random.Between(-twist, twist)));
            var share =
                new Vector3((i + random.Between(0.2f, 0.8f)) / amount, random.NextSingle(), random.NextSingle());
            placement.Translation = (share - new Vector3(0.5f)) * area;
            Piece.Copy(pen.Placed(placement), models[i % models.Length]);
        }
    }
}
