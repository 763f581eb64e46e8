/*
 * Tests entity queries, chiefly by making the same random changes to a World and to a plain list
 * of Thing, then comparing what each query yields with what a simple rule picks from the list.
 * Change keeps the two in step, and Walk turns a query into a list that can be compared. Walking a
 * query with a Changed filter also uses up the changes it reports, so the order and number of
 * walks matter.
 */
using Dustroad.Engine.Entities;

namespace Dustroad.Tests.Engine.Entities;

public sealed class QueryTests
{
    private readonly World world = new("Test");

    /// <summary>Swells and shrinks the world, so that tables grow, close their holes and run empty.</summary>
    [Fact]
    public void QueriesAgreeWithAPlainListThroughRandomChanges()
    {
        // The fixed seed makes every run the same. The queries are built once and kept through all
        // steps, so whatever they remember has to follow the changes.
        var (random, model) = (new Random(1), new List<Thing>());
        (Query<Mass> Query, Func<Thing, bool> Rule)[] cases =
        [
            (world.Query<Mass>(), thing => thing.IsOn),
            (world.Query<Mass>().Off<Mass>().Without<Lamp>(), thing => !thing.IsOn && thing.Lamp is null),
            (world.Query<Mass>().With<Lamp>(), thing => thing is { IsOn: true, Lamp: true }),
            (world.Query<Mass>().Off<Lamp>().With<Side>(), thing => thing is { IsOn: true, Lamp: false, Side: >= 0 }),
            (world.Query<Mass>().With<Quiet>(), thing => thing is { IsOn: true, IsQuiet: true }),
            (world.Query<Mass>().Changed<Mass>(), thing => thing is { IsOn: true, IsEdited: true }),
        ];
        var onSideOne = world.Query(new Side(1));

        for (var step = 0; step < 40_000; step++)
        {
            // Spans of 4000 steps take turns. While swelling, three choices in ten create and two
            // destroy; while shrinking, one creates and four destroy, which drains the world.
            Change(random, model, isSwelling: step / 4000 % 2 == 0, step);
            // Checks about one step in five, so that several changes can pile up between two
            // walks.
            if (random.Next(5) > 0)
                continue;
            // The order counts as well: the list stays in order of creation when something is
            // removed, so the queries have to yield that order too.
            foreach (var (query, rule) in cases)
                Assert.Equal(model.Where(rule).Select(thing => (thing.Entity, thing.Value)), Walk(query));
            // No Mass is asked for here, so things whose Mass is switched off count as well.
            Assert.Equal(model.Count(thing => thing.Side == 1), onSideOne.Count);
            // Cleared for switched-off things too: an edit that a walk passed over because the
            // thing was off is not reported once it is on again.
            model.ForEach(thing => thing.IsEdited = false);
        }
    }

    [Fact]
    public void AChangeInAnyWatchedComponentIsSeenOnceAndReadingIsNone()
    {
        var (first, second) = (Create(1), Create(2));
        var query = world.Query<Mass>().Changed<Mass>().Changed<Lamp>();
        // On the first walk everything is new. Neither entity has a Lamp, so watching a component
        // does not require it.
        Assert.Equal([(first, 1), (second, 2)], Walk(query));

        _ = world.Get<Mass>(first);
        world.Add<Lamp>(second);
        // Count takes no notice of the Changed filter and uses up no change: the walk after it
        // still finds the second entity.
        Assert.Equal(2, query.Count);
        Assert.Equal([(second, 2)], Walk(query));
        Assert.Empty(Walk(query));

        // Only the first entity has no Lamp, and the edit goes through another query, so the
        // change must be seen across queries.
        foreach (var row in world.Query<Mass>().Without<Lamp>())
            row.Edit().Value = 5;
        Assert.Equal([(first, 5)], Walk(query));
    }

    [Theory]
    [InlineData(0), InlineData(2)]
    public void ASingletonMustBeAlone(int count)
    {
        for (var i = 0; i < count; i++)
            Create(i);

        Assert.False(world.Query<Mass>().TrySingle(out _));
        Assert.Throws<InvalidOperationException>(() => world.Query<Mass>().Single().Entity);
    }

    private static List<(Entity, int)> Walk(Query<Mass> query)
    {
        var found = new List<(Entity, int)>();
        foreach (var (entity, mass) in query)
            found.Add((entity, mass.Value));
        return found;
    }

    private Entity Create(int mass)
    {
        var entity = world.Create();
        world.Add(entity, new Mass(mass));
        return entity;
    }

    /// <summary>
    /// Makes one random change to both the world and the model. Each branch has to update both, or
    /// later comparisons fail.
    /// </summary>
    private void Change(Random random, List<Thing> model, bool isSwelling, int step)
    {
        var thing = model.Count > 0 ? model[random.Next(model.Count)] : null;
        switch (random.Next(10))
        {
            // An empty model forces a creation, which lets the branches below use the thing
            // without a null check. Choices under 5 that are not taken here fall through to
            // destruction.
            case var choice when thing is null || choice < (isSwelling ? 3 : 1):
                model.Add(new(Create(step)) { Value = step, IsQuiet = random.Next(200) == 0 });
                if (model[^1].IsQuiet)
                    world.Add<Quiet>(model[^1].Entity);
                break;
            case < 5:
                world.Destroy(thing.Entity);
                model.Remove(thing);
                break;
            case 5: world.Switch<Mass>(thing.Entity, thing.IsOn = !thing.IsOn); break;
            case 6: (world.Edit<Mass>(thing.Entity).Value, thing.Value, thing.IsEdited) = (step, step, true); break;
            case 7: world.Add(thing.Entity, new Side((thing.Side = random.Next(2)).Value)); break;
            // The thing may have a Lamp already, on or off; the Switch after the Add settles its
            // state either way.
            case 8:
                world.Add<Lamp>(thing.Entity);
                world.Switch<Lamp>(thing.Entity, (thing.Lamp = random.Next(2) == 0).Value);
                break;
            // Often there is no Lamp to remove, and that must do no harm.
            default:
                world.Remove<Lamp>(thing.Entity);
                thing.Lamp = null;
                break;
        }
    }

    private record struct Mass(int Value) : ISwitchable;

    private readonly record struct Lamp : ISwitchable;

    private readonly record struct Side(int Number) : IShared;

    // Rare, so that its query's remembered answers live long enough to meet a renumbering.
    private readonly record struct Quiet;

    /// <summary>
    /// What the model knows of one entity. Null in Side or Lamp means that the component is absent,
    /// while false in Lamp means present but switched off. IsEdited starts true because a new Mass
    /// counts as changed.
    /// </summary>
    private sealed class Thing(Entity entity)
    {
        public readonly Entity Entity = entity;
        public int Value;
        public int? Side;
        public bool? Lamp;
        public bool IsOn = true, IsEdited = true, IsQuiet;
    }
}
