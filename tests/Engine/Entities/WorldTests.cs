/*
 * Tests what a World promises about entities and their components: reuse of indexes, destruction
 * in stages, disposal of objects, commands played back later, and lookups that give all or
 * nothing. The last test covers the fixed-size texts, which need no world. Each test starts with
 * an empty world of its own, so counts of entities and table rows can be checked exactly.
 */
using Dustroad.Engine.Entities;
using Game.Foundation;

namespace Dustroad.Tests.Engine.Entities;

public sealed class WorldTests
{
    private readonly World world = new("Test");

    [Fact]
    public void IndexesAreReusedOldestFirstAndOldHandlesStayDead()
    {
        var (first, second) = (world.Create(), world.Create());
        // The second is destroyed before the first, so its index has waited longer and goes to the
        // next entity created.
        world.Destroy(second);
        world.Destroy(first);

        var (third, fourth) = (world.Create(), world.Create());
        world.Add(fourth, new Mass(1));
        // This handle is dead, but its index now belongs to the fourth entity, which must survive
        // the call.
        world.Destroy(first);

        Assert.Equal((second.Index, first.Index), (third.Index, fourth.Index));
        Assert.All([first, second, Entity.Null], dead => Assert.False(world.Exists(dead) || world.Has<Mass>(dead)));
        Assert.Equal(1, world.Get<Mass>(fourth).Value);
        Assert.Throws<InvalidOperationException>(() => world.Get<Mass>(first));
        Assert.Throws<InvalidOperationException>(() => world.Add<Mass>(first));
    }

    [Fact]
    public void ACleanupBufferKeepsARemnantWhileLinkedEntitiesGoAtOnce()
    {
        var (entity, part) = (world.Create(), world.Create());
        world.Add<Mass>(entity);
        world.Add<Buffer<Debt>>(entity, [new(7)]);
        // The entity links to itself as well as to the part, so its own destruction comes across
        // its own handle.
        world.Add<Buffer<LinkedEntity>>(entity, [new(entity), new(part)]);

        world.Destroy(entity);
        // Destroying a remnant again changes nothing: the debt below is still there.
        world.Destroy(entity);
        Assert.Equal((true, false, false), (world.Exists(entity), world.Has<Mass>(entity), world.Exists(part)));
        Assert.Equal([new(7)], world.Get<Buffer<Debt>>(world.Query<Remnant>().Single().Entity));

        // Taking away the last cleanup component completes the destruction.
        world.Remove<Buffer<Debt>>(entity);
        Assert.Equal((false, 0), (world.Exists(entity), world.EntityCount));
    }

    [Fact]
    public void AnObjectIsDisposedOnceHoweverItLeaves()
    {
        var entities = Enumerable.Range(0, 4).Select(_ => world.Create()).ToArray();
        var leases = Array.ConvertAll(entities, _ => new Lease());
        foreach (var (entity, lease) in entities.Zip(leases))
            world.Add(entity, lease);

        // Four ways out: destroyed with its entity, removed, replaced by another object, and
        // replaced by itself. The last is no departure, so that lease is not disposed until the
        // world is.
        world.Destroy(entities[0]);
        world.Remove<Lease>(entities[1]);
        world.Add(entities[2], new Lease());
        world.Add(entities[3], leases[3]);
        Assert.Equal([1, 1, 1, 0], leases.Select(lease => lease.Disposals));

        world.Dispose();
        Assert.Equal([1, 1, 1, 1], leases.Select(lease => lease.Disposals));
        Assert.False(world.Exists(entities[3]));
    }

    [Fact]
    public void AReplacementStaysWhenTheDisposalOfTheReplacedAddsToTheSameTable()
    {
        var entities = Enumerable.Range(0, 200).Select(_ => world.Create()).ToArray();
        var replacement = new Lease();
        // The callback runs while the Add below is still under way and puts a row into the same
        // table, so a place in the table found before the disposal may no longer hold after it.
        world.Add(entities[0], new Lease(() => world.Add(entities[^1], new Lease())));

        world.Add(entities[0], replacement);

        Assert.Same(replacement, world.Get<Lease>(entities[0]));
        // The replacement, and the lease that the callback added.
        Assert.Equal(2, world.Table<Lease>().Count);
    }

    [Fact]
    public void CommandsTakeEffectInOrderAndPassOverWhatIsGone()
    {
        var (commands, holder, doomed) = (new CommandBuffer(world), world.Create(), world.Create());
        commands.Destroy(doomed);
        // Commands for an entity that an earlier command destroys are skipped, not failed.
        commands.Add(doomed, new Mass(9));
        commands.Switch<Mass>(doomed, on: false);
        commands.Remove<Attachment>(doomed);
        // The handle can be used in later commands at once, though the entity exists only after
        // playback.
        var created = commands.Create();
        commands.Add(holder, new Attachment(created));
        commands.Add(created, new Mass(1));
        commands.Add(created, new Mass(2));
        commands.Switch<Mass>(created, on: false);
        Assert.False(world.Exists(created) || world.Has<Attachment>(holder));

        commands.PlayBack();
        // The first playback empties the buffer; a repeat would create another entity and raise
        // the count below to 3.
        commands.PlayBack();

        Assert.Equal(2, world.Get<Mass>(world.Get<Attachment>(holder).Parent).Value);
        // Holder and created make two entities. A switched-off Mass keeps its row, so the table
        // still counts one.
        Assert.Equal((false, 2, 1), (world.IsOn<Mass>(created), world.EntityCount, world.Table<Mass>().Count));
    }

    [Fact]
    public void TwoComponentsAreGivenTogetherOrNotAtAll()
    {
        var entity = world.Create();
        world.Add(entity, new Mass(3));

        Assert.Equal((true, 3), (world.TryGetComponent(entity, out Mass alone), alone.Value));
        // Mass is there but Attachment is not, so the call fails and hands out a default Mass, not
        // the real 3.
        Assert.Equal((false, 0), (world.TryGetComponent(entity, out Mass mass, out Attachment _), mass.Value));
    }

    [Fact]
    public void FixedTextsAreCutAtWholeCharactersAndAppendAllOrNothing()
    {
        // Text32 has room for 29 bytes of UTF-8. An é takes two, so 14 fill 28 and a fifteenth
        // would be cut in half; the emoji takes four and does not fit after 26. 23 + 6 letters fit
        // exactly, while 24 + 6 do not, and then nothing is appended.
        Assert.Equal(new string('é', 14), new Text32(new string('é', 20)).ToString());
        Assert.Equal(new string('a', 26), new Text32(new string('a', 26) + "😀").ToString());
        Assert.Equal(29, new Text32(new string('a', 23)).Append("Bullet").Length);
        Assert.Equal(new string('a', 24), new Text32(new string('a', 24)).Append("Bullet"));
        Assert.Equal(new string('a', 61), new Text64(new string('a', 70)).Append("_").ToString());
        Assert.NotEqual<Text32>("gun", "Gun");
    }

    private record struct Mass(int Value) : ISwitchable;

    private readonly record struct Debt(int Amount) : ICleanup;

    private sealed class Lease(Action? onDispose = null) : IDisposable
    {
        public int Disposals { get; private set; }

        public void Dispose()
        {
            // Counted before the callback runs, so a callback that throws would not hide the
            // disposal.
            Disposals++;
            onDispose?.Invoke();
        }
    }
}
