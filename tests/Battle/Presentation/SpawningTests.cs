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
    public void EveryEntityGetsAnInstanceOfItsOwnFromATemplateKeptUnderItsExactKey()
    {
        arena.Game.Content[BattleContent.Address("Bare")] = "{}";
        Entity[] early = [arena.Combat.Spawn("Gear", "Bare"), arena.Combat.Spawn("Gear", "Bare")];
        arena.Game.Step(3);
        Assert.Empty(World.All<SpawnRequest>());

        Entity[] late = [arena.Combat.Spawn("Gear", "Bare"), arena.Combat.Spawn("Gear", "bare")];
        arena.Game.Step();

        Assert.Equal([late[1]], World.All<SpawnRequest>());
        Assert.Equal(3, arena.Combat.RootSceneObject.Children.Count(child => child.Name == "(Gear, Bare)"));
        Assert.All(early, entity => Assert.False(World.Has<Transform>(entity)));
    }

    [Fact]
    public void WithoutABattleRootInstancesStandAtTheTopOfTheScene()
    {
        var world = new World("Rootless");
        new SystemCatalogue(BattleFrame.Order).Offer<TemplateSpawnSystem>().Install(world);
        arena.Game.Runtime.Worlds.Add(world);
        var entity = world.Create();
        world.Add(entity, new SpawnInfo("Gear", "Cannon"));
        world.Add<SpawnRequest>(entity);

        Assert.Null(arena.Await("Cannon").Parent);
        arena.Game.Runtime.Worlds.Remove(world);
        world.Dispose();
    }

    [Fact]
    public void AuxiliaryBindersShareOneGroupAndABinderOfBothKindsBindsPlainly()
    {
        arena.Game.Content[BattleContent.Address("Laser")] =
            "rotation: [0, 0, 90]\n" +
            BattleContent.Weapon("!MuzzleRotationBehaviour {muzzleRotation: Base}, !BothKinds {}");
        arena.AddAlly("Laser");
        var laser = arena.Await("Laser");

        var weapon = Assert.Single(World.All<MuzzleRotation>());
        Entity[] parts =
            [World.Get<MuzzleEnd>(weapon).MuzzleEndEntity, World.Get<MuzzleRotation>(weapon).MuzzleRotationEntity];
        Assert.Equal([weapon, .. parts], World.Get<Buffer<LinkedEntity>>(weapon).Select(link => link.Entity));
        Assert.Equal(["plain"], laser.Get<BothKinds>()!.Calls);
        Near.Equal(Vector3.UnitX, laser.Children[0].Transform.Right);

        World.Destroy(weapon);
        Assert.All(parts, part => Assert.False(World.Exists(part)));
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

    [Theory]
    [InlineData("Gun_2", "gun_2"), InlineData("GUN", "Gun_0"), InlineData("Gun_0", "Gun"), InlineData("Gun_x", "gun")]
    [InlineData("Gun_2", "Gun_1", false), InlineData("Gun", "Gun_1", false)]
    public void AnEquipmentIsMountedInTheSlotOfItsIdAndIndex(string slot, string record, bool mounted = true)
    {
        arena.Game.Content[BattleContent.Address("Chassis")] =
            $"{{components: [!SlotsProviderBehaviour {{slots: [{slot}]}}], children: {{{slot}: {{}}}}}}";
        var ally = arena.Combat.AddCombatant("Ally");
        arena.Combat.SetParams<Stat>(arena.Combat.AddEquipment(ally, new Gear("Chassis")), [new(ParamId.Health, 1)]);
        arena.Combat.AddEquipment(ally, new Gear("Cannon", record));
        arena.Game.Step(5);

        Assert.Equal(mounted ? slot : "Test", arena.Find("Cannon")!.Parent!.Name);
    }

    public static TheoryData<string, string, string?> Unmountable => new()
    {
        { BattleContent.Address("Cannon"), "components: [!AppearanceBehaviour {}]", null },
        { "Assets/Battle/Combatant/Ally.prefab", "components: [!AppearanceBehaviour {}]", null },
        {
            "Assets/Battle/Combatant/Ally.prefab",
            """
            components: [!SlotsAccumulatorBehaviour {}, !SlotsProviderBehaviour {slots: [Gun_1]}]
            children: {Gun_1: {}}
            """,
            "{components: [!HitAreaBehaviour {hitRadius: 1}]}"
        },
    };

    [Theory, MemberData(nameof(Unmountable))]
    public void AnEquipmentStaysUnderTheBattleWithoutAnObjectToMountOrASlotOfItsFighters(
        string address, string content, string? chassis)
    {
        arena.Game.Content[address] = content;
        if (chassis is not null)
            arena.Game.Content[BattleContent.Address("Left")] = chassis;
        arena.AddAlly("Cannon");
        arena.Game.Step(5);

        Assert.Equal("Test", arena.Find("Cannon")!.Parent!.Name);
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
    public void AMountedMuzzleIsReportedWhereItStandsFromTheNextFrameOn()
    {
        arena.AddAlly("Cannon");
        arena.Await("Cannon");
        var muzzle = World.Get<MuzzleEnd>(Assert.Single(World.All<MuzzleEnd>())).MuzzleEndEntity;

        arena.Game.Step();
        Assert.Equal(
            ("Gun_1", Vector3.UnitX), (arena.Find("Cannon")!.Parent!.Name, World.Get<WorldPosition>(muzzle).Position));
        arena.Game.Step();
        Assert.Equal(new(-5, 0, 0), World.Get<WorldPosition>(muzzle).Position);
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

    public sealed class BothKinds : Behaviour, IHybridComponent, IHybridComponentWithAuxiliary
    {
        public List<string> Calls { get; } = [];

        public void Bind(World em, CommandBuffer ecb, Entity entity) => Calls.Add("plain");

        public void Bind(World em, CommandBuffer ecb, Entity entity, Buffer<LinkedEntity> auxiliary) =>
            Calls.Add("auxiliary");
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
