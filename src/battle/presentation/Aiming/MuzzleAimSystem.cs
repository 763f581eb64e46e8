/*
 * Computes the line from muzzle to target for each weapon, turns it into goal rotations in world
 * space, and moves the parts a share of the way there in each update. Flat muzzles turn about z
 * within an arc, while turrets split the goal into yaw and pitch.
 */
namespace Game.Battle.Presentation;

/// <summary>Turns the moving parts of weapons toward their aim target. Without one they hold still.</summary>
public sealed class MuzzleAimSystem(World world) : WorldSystem
{
    private const float FlatTurnRate = 3;
    private const float DegreesPerRadian = 57.29578f;
    private const float RadiansPerDegree = 0.017453292f;

    private readonly Query<MuzzleRotation> flatMuzzles =
        world.Query<MuzzleRotation>().With<AimTarget>().With<MuzzleEnd>();

    private readonly Query<MuzzleRotationSeparated> turrets =
        world.Query<MuzzleRotationSeparated>().With<AimTarget>().With<MuzzleEnd>();

    private readonly Table<WorldRotation> worldRotationLookup = world.Table<WorldRotation>();
    private readonly Table<WorldPosition> worldPositionLookup = world.Table<WorldPosition>();

    /// <summary>The first angle less the second, in [-180, 180).</summary>
    public static float DeltaAngle(float degreesA, float degreesB)
    {
        // For 350 and 10 this gives 520 % 360 = 160, and so -20. The second remainder below
        // catches a tiny negative turn that rounds to 360 when 360 is added, which would otherwise
        // return 180.
        var turn = (degreesA - degreesB + 180) % 360;
        return (turn < 0 ? (turn + 360) % 360 : turn) - 180;
    }

    protected override void Update(float dt)
    {
        foreach (var (weapon, muzzle) in flatMuzzles)
        {
            if (!TryGetLineOfFire(weapon, out var line) || !worldRotationLookup.Has(muzzle.MuzzleRotationEntity))
                continue;
            var aim = KeepInArc(Atan2(line.Y, line.X) * DegreesPerRadian, muzzle);
            Turn(muzzle.MuzzleRotationEntity, About(Vector3.UnitZ, aim * RadiansPerDegree), FlatTurnRate * dt);
        }

        foreach (var (weapon, (yawPart, pitchPart, dampRate)) in turrets)
        {
            if (!TryGetLineOfFire(weapon, out var line) ||
                !worldRotationLookup.Has(yawPart) || !worldRotationLookup.Has(pitchPart))
                continue;
            var yaw = About(Vector3.UnitY, Atan2(line.X, line.Z));
            // Measured from straight up: 0 is overhead and a quarter turn is level, which suits a
            // part that points its +y.
            var tilt = Atan2(MathF.Sqrt(line.Z * line.Z + line.X * line.X), line.Y);
            var pitch = About(Vector3.UnitX, tilt > 0 ? tilt : 0);
            Turn(yawPart, yaw, dampRate * dt);
            // The goal is a world rotation, so the pitch part needs the yaw as well; the product
            // pitches first and then yaws.
            Turn(pitchPart, yaw * pitch, dampRate * dt);
        }
    }

    private static float KeepInArc(float aim, MuzzleRotation muzzle)
    {
        if (muzzle.MuzzleRotationRange >= 360)
            return aim;
        var (center, halfRange) = (muzzle.MuzzleRotationCenter, muzzle.MuzzleRotationRange * 0.5f);
        // Going through DeltaAngle lets the arc cross 180. With a centre of 180 and a range of 60,
        // an aim of -170 is only 10 away and stays. A positive delta means that the aim lies below
        // the centre, so it stops at the lower edge.
        var delta = DeltaAngle(center, aim);
        return MathF.Abs(delta) <= halfRange ? aim : delta >= 0 ? center - halfRange : center + halfRange;
    }

    private static float Atan2(float y, float x) => (float)Math.Atan2(y, x);

    private static Quaternion About(Vector3 axis, float radians) => Quaternion.CreateFromAxisAngle(axis, radians);

    private bool TryGetLineOfFire(Entity weapon, out Vector3 line)
    {
        var hasTarget = worldPositionLookup.TryGet(world.Get<AimTarget>(weapon).TargetEntity, out var target);
        var hasMuzzle = worldPositionLookup.TryGet(world.Get<MuzzleEnd>(weapon).MuzzleEndEntity, out var muzzle);
        line = target.Position - muzzle.Position;
        // The line means nothing when this is false, so callers test the result first.
        return hasTarget && hasMuzzle;
    }

    private void Turn(Entity part, Quaternion goal, float share)
    {
        ref var rotation = ref worldRotationLookup.Edit(part);
        // A share of 1 or more lands on the goal without overshooting, which is how a turret with
        // a huge damp rate snaps round. Normalizing keeps rounding errors from growing, as each
        // result feeds the next update.
        rotation.Rotation = share < 1 ? Quaternion.Normalize(Quaternion.Slerp(rotation.Rotation, goal, share)) : goal;
    }
}
