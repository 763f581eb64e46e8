namespace Dustroad.Engine;

/// <summary>Rotations of a left-handed world: x to the right, y up, z away from the viewer.</summary>
public static class Rotations
{
    /// <summary>Turns about z, then x, then y, in degrees.</summary>
    public static Quaternion FromAngles(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Vector3 ToAngles(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        var looksAlongY = MathF.Abs(m.M32) > 0.99999f;
        return Vector3.RadiansToDegrees(looksAlongY
            ? new(pitch, MathF.Atan2(-m.M13, m.M11), 0)
            : new(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)));
    }

    /// <summary>Points +z along the direction and keeps +y upward. No direction gives no rotation.</summary>
    public static Quaternion Facing(Vector3 direction)
    {
        if (!float.IsNormal(direction.LengthSquared()))
            return Quaternion.Identity;

        var level = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        return Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, level), 0);
    }
}
