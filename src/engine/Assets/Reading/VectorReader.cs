namespace Dustroad.Engine.Assets.Reading;

/// <summary>A vector is a list of numbers, or one number for every axis. A rotation is three, in degrees.</summary>
internal static class VectorReader
{
    public static object? TryRead(Node node, Type type, ScalarReader scalars)
    {
        if (type == typeof(Vector2))
            return new Vector2(Numbers(2));
        if (type == typeof(Vector3))
            return new Vector3(Numbers(3));
        if (type == typeof(Vector4))
            return new Vector4(Numbers(4));
        if (type == typeof(Quaternion))
            return Rotations.FromAngles(new(Numbers(3)));
        return null;

        float[] Numbers(int count)
        {
            var items = node.IsScalar ? [.. Enumerable.Repeat(node, count)] : node.Items;
            return items.Length == count
                ? Array.ConvertAll(items, Number)
                : throw node.Error($"expected {count} numbers");
        }

        float Number(Node item) => (float)scalars.Read(item.Text, typeof(float), item.Place);
    }
}
