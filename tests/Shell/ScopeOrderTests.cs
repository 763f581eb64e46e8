/*
 * Pins down the order in which scopes inject, create and complete, and how long what they offer
 * lives. The first two tests let witnesses write to a diary, a list which the host registers so
 * that the container can inject it. The other two boot the shipped scopes around a scene of their
 * own, and look at services and behaviours afterwards. The small classes at the end exist to be
 * named in the content texts.
 */
using Autofac;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.Economy;
using Game.Foundation;
using Game.Services;
using Game.Shell;
using Game.UI;

namespace Dustroad.Tests.Shell;

public sealed class ScopeOrderTests
{
    /// <summary>
    /// With false everything happens within Spawn and the next step adds nothing. With true the
    /// late part waits for that step. The 3 in late(3) counts Child, Sub and Inner, so the sub
    /// scope exists by then.
    /// </summary>
    [Theory]
    [InlineData(false, "Child Sub complete late(3)", "")]
    [InlineData(true, "Child Sub complete", "late(3)")]
    public void AScopeInjectsItsChildrenThenCreatesObjectsThenScopes(bool afterFrame, string atOnce, string later)
    {
        var diary = new List<string>();
        using var game = new TestGame(
            new()
            {
                ["Assets/Sub.prefab"] = "components: [!InjectionWitness {}]",
                ["Assets/Inner.prefab"] = "components: [!Scope {}]",
            },
            platform: builder => builder.RegisterInstance(diary));

        // The two dollar signs make single braces plain content text, and only double braces
        // insert a value.
        game.Spawn($$"""
            components:
              - !WitnessScope
                instantiateAfterFrame: {{afterFrame}}
                subObjectTemplates: [Assets/Sub.prefab]
                subScopeTemplates: [Assets/Inner.prefab]
            children:
              Child: {components: [!InjectionWitness {}]}
            """);
        Assert.Equal(atOnce, string.Join(' ', diary));
        // Cleared so that the second comparison sees only what the next frame adds.
        diary.Clear();
        game.Step();

        Assert.Equal(later, string.Join(' ', diary));
    }

    [Fact]
    public void ASceneScopeInjectsTheOtherRootsOrTheirChildrenThatHaveBehaviours()
    {
        // A has a behaviour, so it is injected with its whole subtree, and B is reached through
        // Bare. Folder has none, so its children are looked at instead: C is injected, but
        // Folder's own Bare has no behaviour, and the search does not go down to TooDeep.
        var diary = new List<string>();
        var content = Booting.ShippedWith("""
            A:
              components: [!InjectionWitness {}]
              children: {Bare: {children: {B: {components: [!InjectionWitness {}]}}}}
            Folder:
              children:
                C: {components: [!InjectionWitness {}]}
                Bare: {children: {TooDeep: {components: [!InjectionWitness {}]}}}
            """);

        using var game = new TestGame(content, platform: builder => builder.RegisterInstance(diary)).Boot();

        Assert.Equal(["A", "B", "C"], diary);
    }

    [Fact]
    public void AProfitIsEarnedWhileItsSceneLivesAndBrokersAreReadyForTheFirstFrame()
    {
        using var game = new TestGame(Booting.ShippedWith("Buyer: {components: [!EarlyBuyer {}]}")).Boot();
        var gold = game.Resolve<IStatsManager>().DeclareComposite("Gold", 0)!;
        // This is the messenger of the first scene, and it is kept over the restart on purpose.
        var channel = game.Resolve<Messenger<ProfitMessage>>();
        var profit = new ProfitMessage(new StatWealth("Gold", 5));

        channel.Publish(profit);
        game.Restart();
        // The scene that listened to this channel is gone, so the second profit is not earned and
        // gold stays at 5 instead of 10.
        channel.Publish(profit);

        Assert.Equal(5, gold.Value);
        // Find runs after the restart, so this is the buyer of the new scene.
        Assert.True(game.Runtime.Scenes.Find<EarlyBuyer>()!.CouldPay);
    }

    [Fact]
    public void AScreenScopeWaitsForTheSceneScopeAndGivesItsModalsEveryService()
    {
        var content = Booting.ShippedWith();
        content["Assets/Offer.prefab"] =
            "components: [!CanvasRoot {}, !CanvasModal {unique: true}, !ShowInterstitialOnDisappearModal {}]";
        content["Assets/Config/Modals.asset"] = "!ModalsConfig {initialModalTemplate: Assets/Offer.prefab}";
        // Screen stands before Services, so its scope comes first in the scene and has to wait for
        // the SceneScope it names as parent.
        content["Assets/Scenes/Gameplay.scene"] = """
            Screen:
              components: [!UIScope {parent: SceneScope}]
              children: {Messages: {components: [!ModalMessagesExecutor {}]}}
            Services: {template: Assets/App/SceneServices.prefab}
            """;
        using var game = new TestGame(content).Boot();
        // Taken before any message is sent, so this modal comes from initialModalTemplate.
        var modal = game.Runtime.Scenes.Find<Modal>()!;

        game.Resolve<Messenger<IModalMessage>>().Publish(
            new ShowModalMessage(game.Resolve<ModalsConfig>().InitialModalTemplate!, []));

        // The same unique template has been asked for twice by now, and the modal still has one
        // listener. Its target is an AdsManager, which shows that the modal's behaviours were
        // given their services.
        Assert.IsType<AdsManager>(Assert.Single(modal.WillDisappear.Listeners("listeners")).Target);
    }

    public sealed class InjectionWitness : Behaviour
    {
        [Inject]
        private void Note(List<string> diary) => diary.Add(Owner.Name);
    }

    public sealed class WitnessScope : ScopeBase
    {
        /// <summary>
        /// Takes the diary from the finished container, so it also shows that the container can be
        /// used at this point.
        /// </summary>
        protected override void Complete(ILifetimeScope container) => container.Resolve<List<string>>().Add("complete");

        /// <summary>
        /// The count of children tells how many objects had been created when this ran.
        /// </summary>
        protected override void LateComplete(ILifetimeScope container) =>
            container.Resolve<List<string>>().Add($"late({Owner.Children.Count})");
    }

    public sealed class EarlyBuyer : Behaviour
    {
        [Inject] private readonly Exchange exchange = null!;

        public bool CouldPay { get; private set; }

        /// <summary>
        /// The value is true only if a broker for this wealth is registered before the first frame;
        /// a later one would leave it false.
        /// </summary>
        protected override void FirstFrame() => CouldPay = exchange.CanPay(new FreeWealth());
    }
}
