/*
 * Plays the fight over arrays of structs, in which weapons and bullets refer to fighters by index.
 * Each step chooses targets, fires, moves the bullets that were already flying and then marks the
 * dead. The bullets in flight fill the first bulletCount places of their array: firing appends to
 * them, and landing shrinks them.
 */
namespace Dustroad.Bench;

/// <summary>The yardstick: the same rules, written by hand over struct arrays.</summary>
internal sealed class PlainFight : IFight
{
    private readonly Fighter[] fighters;
    private readonly Weapon[] weapons;
    private readonly Bullet[] bullets;
    private int bulletCount;

    public PlainFight(int size)
    {
        fighters = [.. Enumerable.Range(0, size).Select(index => new Fighter(index))];
        weapons = [.. Enumerable.Range(0, size * Workload.WeaponsPerFighter).Select(index => new Weapon(index))];
        // One place per weapon is enough, as a bullet lands after half a second and its weapon
        // fires again only after a whole one. A flight longer than the cooldown could overflow the
        // array.
        bullets = new Bullet[weapons.Length];
    }

    public IEnumerable<float> Health => fighters.Select(fighter => fighter.Health);

    public void Step()
    {
        ChooseTargets();
        // Taken before firing, so that the new bullets, which stand behind these, are left out of
        // Fly.
        var flying = bulletCount;
        Fire();
        Fly(flying);
        foreach (ref var fighter in fighters.AsSpan())
        {
            if (fighter.Health <= 0)
                fighter.IsDead = true;
        }
    }

    private void ChooseTargets()
    {
        foreach (ref var weapon in weapons.AsSpan())
        {
            if (weapon.Target < 0 || fighters[weapon.Target].IsDead)
                weapon.Target = FirstOpponentOf(fighters[weapon.Owner].Team);
        }
    }

    private int FirstOpponentOf(int team) => Array.FindIndex(fighters, other => !other.IsDead && other.Team != team);

    private void Fire()
    {
        for (var i = 0; i < weapons.Length; i++)
        {
            ref var weapon = ref weapons[i];
            if (weapon.Cooldown > 0)
            {
                // A weapon that counts down does not fire in the same frame, even if this takes it
                // to zero or below; its shot follows in the next.
                weapon.Cooldown -= Workload.FrameTime;
                continue;
            }
            weapon.Cooldown = 1 / (fighters[weapon.Owner].Frequency * weapon.FrequencyFactor);
            bullets[bulletCount++] = new(i, weapon.Target, Workload.FlightTime);
        }
    }

    // Those fired in this frame do not move yet. Backwards, so that the last can fill a hole.
    private void Fly(int flying)
    {
        for (var i = flying - 1; i >= 0; i--)
        {
            ref var bullet = ref bullets[i];
            // Each frame adds (1/60) / 0.5, a thirtieth of the way, so a bullet lands after about
            // 30 frames.
            bullet.Progress += Workload.FrameTime / bullet.Duration;
            if (bullet.Progress < 1)
                continue;
            ref var weapon = ref weapons[bullet.Weapon];
            fighters[bullet.Target].Health -= fighters[weapon.Owner].Damage * weapon.DamageFactor;
            // The last bullet is either new or has already moved in this frame, so it needs no
            // second look in its new place. With three flying and two new, a landing at index 1
            // moves bullet 4 there and leaves four.
            bullet = bullets[--bulletCount];
        }
    }

    private struct Fighter(int index)
    {
        public readonly int Team = Workload.TeamOf(index);
        public readonly float Damage = Workload.DamageOf(index);
        public readonly float Frequency = 1;
        public float Health = Workload.Health;
        public bool IsDead;
    }

    private struct Weapon(int index)
    {
        public readonly int Owner = index / Workload.WeaponsPerFighter;
        public readonly float DamageFactor = Workload.DamageFactorOf(index);
        public readonly float FrequencyFactor = Workload.ShotsPerSecond;
        /// <summary>
        /// Weapons 4 and 5 belong to fighter 2, so both start with fighter 3 as their target.
        /// </summary>
        public int Target = Workload.OpponentOf(index / Workload.WeaponsPerFighter);
        public float Cooldown = Workload.FirstCooldownOf(index);
    }

    private record struct Bullet(int Weapon, int Target, float Duration, float Progress = 0);
}
