/*
 * Collects content errors in one list rather than stopping at the first. Fighter looks up the
 * templates of a body and its equipment through Spawned, then passes the equipment on to Weapon
 * and Slot. Spawned reports a missing template and returns null, and callers then skip whatever
 * needs that root. Nothing filters repeats, so a template that is reached twice is reported twice.
 */
using Dustroad.Engine.Assets;
using Game.Foundation;
using Game.Playground;

namespace Game.Battle.Presentation;

/// <summary>Gathers the faults that a running battle would pass over in silence.</summary>
internal sealed class BattleCheck(ContentLibrary library)
{
    public List<ContentError> Errors { get; } = [];

    /// <summary>The root of the key's template, if there is one.</summary>
    public SceneObject? Spawned(SpawnInfo key, Place askedAt)
    {
        // A missing template is reported where it was asked for, a faulty one at its own place.
        // The faulty one's root is still returned, so that further checks can run on it.
        var template = library.Find<Template>(key.TemplateAddress);
        if (template is null)
            Report(askedAt, $"there is no template at '{key.TemplateAddress}'");
        else if (template.Specimen[0].Get<AppearanceBehaviour>() is null)
            Report(template.Place, "a spawned template needs an AppearanceBehaviour, or its instances pile up");
        return template?.Specimen[0];
    }

    public void Card(AllyEquipmentInfo equipment)
    {
        var address = PlaygroundController.CardAddress(equipment);
        if (library.Find<CardInfo>(address) is null)
            Report(equipment.Place, $"there is no card at '{address}'");
    }

    public void Fighter<T>(string team, CombatantInfo<T> fighter, Place askedAt) where T : struct, IEquipmentInfo
    {
        var key = Combat.CombatantKey(team);
        // A missing body skips only these two checks; the equipment below is examined all the
        // same.
        if (Spawned(key, askedAt) is { } body)
        {
            if (body.Get<SlotsAccumulatorBehaviour>() is null)
                Report(PlaceOf(key), "a fighter needs a SlotsAccumulatorBehaviour, or nothing is mounted");
            if (body.Behaviours.Any(BelongsToEquipment))
                Report(PlaceOf(key), "a fighter's template stays bare: slots, hit areas and weapons are equipment");
        }

        // The array matters: parts is walked several times below, and a lazy query would call
        // Spawned, and so report, on each walk.
        var parts = fighter.Equipments.Select(info => (Info: info, Root: Spawned(KeyOf(info), info.Place))).ToArray();
        foreach (var (info, root) in parts)
        {
            if (root?.Get<WeaponBehaviour>() is { } weapon)
                Weapon(info, weapon);

            // A missing template may be the very chassis.
            if (parts.All(part => part.Root is not null))
                Slot(info, root!, parts.Where(other => other.Root != root).Select(other => other.Root!));
        }
    }

    private static SpawnInfo KeyOf(IEquipmentSlotInfo info) => new(info.EquipmentType, info.EquipmentName);

    private static bool BelongsToEquipment(Behaviour binder) =>
        binder is SlotsProviderBehaviour or HitAreaBehaviour or SlotableBehaviour or WeaponBehaviour;

    private static bool GivesFlight(Behaviour binder) => binder is BulletParabolicBehaviour or BulletTraceBehaviour;

    private void Slot(IEquipmentInfo info, SceneObject root, IEnumerable<SceneObject> others)
    {
        var isChassis = root.Get<SlotsProviderBehaviour>() is not null;
        // Without a SlotableBehaviour, a chassis or an equipment that names no slot has nothing to
        // be mounted in. One that has the behaviour, or that names a slot and is no chassis, goes
        // on to the check.
        if (root.Get<SlotableBehaviour>() is null && (isChassis || info.SlotDescriptor.Id == ""))
            return;

        // Cut as an EquipmentSlot cuts them.
        var (id, index) = (new Text32(info.SlotDescriptor.Id), (byte)info.SlotDescriptor.Index);
        var wanted = new ArrayItemDescriptor(id.ToString(), index);
        // An equipment's own slots do not count. Names become descriptors just as in
        // SlotsAccumulatorBehaviour, so a match here is a match when mounting.
        var offered = others.SelectMany(other => other.Get<SlotsProviderBehaviour>()?.Slots ?? []);
        if (!offered.Any(slot => new ArrayItemDescriptor(slot.Owner.Name) == wanted))
            Report(info.Place, $"no chassis of this fighter offers the slot '{info.SlotDescriptor}'");
    }

    private void Weapon(IEquipmentInfo info, WeaponBehaviour weapon)
    {
        if (!weapon.CanFire)
            Report(weapon.Place, "the weapon never fires: no event of its 'Attack' animation calls its Attack");
        if (weapon.Owner.Get<MuzzleEndBehaviour>() is null)
            Report(weapon.Place, "a weapon needs a MuzzleEndBehaviour, or its projectiles never fly");

        // The prefix and the weapon's name must fit one Text32 together, so the prefix's length
        // comes off the capacity.
        var (key, longestName) = (Combat.BulletKey(KeyOf(info)), Text32.Capacity - Combat.BulletPrefix.Length);
        // A name that is too long ends the check before its projectile is looked up. A missing
        // projectile template has been reported by Spawned already.
        if (info.EquipmentName.Length > longestName)
            Report(info.Place, $"a weapon's name may take {longestName} bytes, or it cannot name its projectiles");
        else if (Spawned(key, info.Place) is { } projectile && !projectile.Behaviours.Any(GivesFlight))
            Report(PlaceOf(key), "a projectile needs a BulletParabolicBehaviour or a BulletTraceBehaviour");
    }

    /// <summary>
    /// Call it only for a key whose template Spawned has found.
    /// </summary>
    private Place PlaceOf(SpawnInfo key) => library.Get<Template>(key.TemplateAddress).Place;

    private void Report(Place place, string message) => Errors.Add(new(place, message));
}
