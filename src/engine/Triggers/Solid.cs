namespace Dustroad.Engine.Triggers;

/// <summary>A turned box (which has no radius) or a sphere (which has no half size), in the world.</summary>
internal readonly record struct Solid(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius)
{
    public bool Overlaps(Solid other)
    {
        if (other.HalfSize == Vector3.Zero)
            return DistanceTo(other.Center) <= Radius + other.Radius;
        if (HalfSize == Vector3.Zero)
            return other.Overlaps(this);

        // Two boxes are apart if there is a gap along an edge of either, or across an edge of each.
        for (var i = 0; i < 3; i++)
        {
            if (HasGap(other, Axis(i)) || HasGap(other, other.Axis(i)))
                return false;
            for (var j = 0; j < 3; j++)
            {
                if (HasGap(other, Vector3.Cross(Axis(i), other.Axis(j))))
                    return false;
            }
        }
        return true;
    }

    private Vector3 Axis(int index) => Vector3.Transform(Vector3.Zero.WithElement(index, 1), Rotation);

    private Vector3 Unturned(Vector3 vector) => Vector3.Transform(vector, Quaternion.Conjugate(Rotation));

    private float DistanceTo(Vector3 point) =>
        Vector3.Max(Vector3.Abs(Unturned(point - Center)) - HalfSize, Vector3.Zero).Length();

    private float ReachAlong(Vector3 axis) => Vector3.Dot(Vector3.Abs(Unturned(axis)), HalfSize);

    private bool HasGap(Solid other, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(other.Center - Center, axis)) > ReachAlong(axis) + other.ReachAlong(axis);
}
