using Dustroad.Engine.Entities;
using Dustroad.Engine.Scenes;
using Game.Battle.ECS;
using Game.Battle.Presentation;

namespace Dustroad.Tests.Battle;

public sealed class SpawningTests : IDisposable
{
    private readonly Arena arena = new();

    private World World => arena.World;

    public void Dispose() => arena.Dispose();

    [Theory]
    [InlineData(nameof(BrokenBinder)), InlineData(nameof(BrokenFromTheStart))]
    public void AFailedLoadBuildOrBindHarmsNoOtherEntity(string broken)
    {
        arena.Game.Content[BattleContent.Address("Bad")] =
            $"{{template: {BattleContent.Address("Cannon")}, components: [!{broken} {{}}]}}";
        var spawned =
            new[] { "Nothing", "Nothing", "Bad", "Left" }.Select(name => arena.Combat.Spawn("Gear", name)).ToArray();

        arena.Game.Step(5);

        Assert.Single(arena.Game.Log.Take(LogLevel.Error));
        Assert.StartsWith(
            $"While binding (Gear, Bad) to {spawned[2]}:\n", Assert.Single(arena.Game.Log.Take(LogLevel.Warning)));
        Assert.Equal(spawned[..2], World.All<SpawnRequest>());
        Assert.Equal(4, World.EntityCount);
        Assert.Equal(["(Gear, Left)"], arena.Combat.RootSceneObject.Children.Select(child => child.Name));
    }

    [Fact]
    public void AnInstanceWhoseEntityGoesBeforeItsFirstFrameOnlyDisappears()
    {
        var entity = arena.Combat.Spawn("Gear", "Cannon");
        var cannon = arena.Await("Cannon");

        World.Destroy(entity);
        arena.Game.Run(0.45);

        Assert.InRange(cannon.Transform.LocalScale.X, 0, 0.5f);
    }

    [Theory]
    [InlineData(0), InlineData(1), InlineData(2)]
    public void EquipmentIsMountedWhicheverTemplateComesLast(int late)
    {
        var ally = arena.AddAlly("Cannon");
        Entity[] entities = [ally, .. World.All<Equipment>()];
        World.Remove<SpawnRequest>(entities[late]);
        World.Add<Attackable>(ally, new(1, 0));
        arena.Game.Step(5);

        World.Add<SpawnRequest>(entities[late]);
        arena.Game.Step(3);

        Assert.Equal("Gun_1", arena.Find("Cannon")!.Parent!.Name);
        Assert.Equal(new(-6, 0, 0), arena.Find("Cannon")!.Transform.Position);
    }

    [Fact]
    public void ASlotIsForgottenOnlyThroughTheObjectThatHoldsItsName()
    {
        var slots =
            arena.Game.Spawn("children: {Gun: {}, gun_0: {}}").Children.Select(child => child.Transform).ToArray();
        var accumulator = new SlotsAccumulatorBehaviour();
        accumulator.AddSlots(slots);

        accumulator.RemoveSlots(slots[..1]);
        Assert.Equal((true, slots[1]), (accumulator.TryGetSlot(new("GUN"), out var slot), slot));
        accumulator.RemoveSlots(slots[1..]);
        Assert.False(accumulator.TryGetSlot(new("GUN"), out _));
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void AWeaponOutlivesItsChassisForItsOwnFarewellButNotTheBattle(bool endsBattle)
    {
        var ally = arena.AddAlly("Cannon");
        var cannon = arena.Await("Cannon");
        arena.Game.Step(2);

        arena.Combat.RemoveCombatant(ally);
        arena.Game.Step(3);
        Assert.Equal((null, null, new(-6, 0, 0)), (arena.Find("Left"), cannon.Parent, cannon.Transform.Position));
        Assert.Equal((true, 1), (cannon.IsAlive, World.EntityCount));
        cannon.Get<WeaponBehaviour>()!.Attack();

        if (endsBattle)
            arena.Combat.Dispose();
        else
            arena.Game.Run(0.5);
        Assert.False(cannon.IsAlive);
    }

    [Fact]
    public void MastersPushOnlyWhatWasWritten()
    {
        var (entity, transform) = (World.Create(), arena.Game.Spawn("{}").Transform);
        World.Add(entity, transform);
        World.Add<TransformMaster>(entity);
        World.Add(entity, new Placement(Vector3.UnitX, Rotations.Facing(Vector3.UnitX), Scale: 9));
        World.Add(entity, new WorldPosition(Vector3.UnitY));
        World.Add(entity, new LocalScaleNonuniform(new(1, 2, 3)));
        arena.Game.Step();
        Assert.Equal((Vector3.UnitY, new(1, 2, 3)), (transform.Position, transform.LocalScale));
        Near.Equal(Vector3.UnitX, transform.Forward);

        transform.Position = Vector3.UnitZ;
        World.Add(entity, new Attachment(World.Create()));
        World.Edit<Placement>(entity).Position = Vector3.One;
        arena.Game.Step();
        Assert.Equal(Vector3.UnitZ, transform.Position);
    }

    public sealed class BrokenBinder : Behaviour, IHybridComponent
    {
        public void Bind(World em, CommandBuffer ecb, Entity entity) => throw new InvalidOperationException();
    }

    public sealed class BrokenFromTheStart : Behaviour
    {
        public BrokenFromTheStart() => throw new InvalidOperationException();
    }
}
