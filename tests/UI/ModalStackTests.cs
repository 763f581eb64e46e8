/*
 * Exercises the modal manager: stacking, reuse of unique modals, closing, events, messages and
 * shutdown. The constructor reads two templates and Start opens a lifetime scope holding the
 * config, the shared messenger and a single manager, which every test reaches through Modals.
 * Tests then show templates and inspect draw order, obscured state and scopes. Some effects are
 * checked at once and others only after a step, and that timing is part of what is tested.
 */
using Autofac;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Input;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.Foundation;
using Game.UI;

namespace Dustroad.Tests.UI;

public sealed class ModalStackTests : IDisposable
{
    /// <summary>
    /// Appended to each template, so any modal can be closed by clicking Close or, through its back
    /// button, by Escape. The button calls Disappear on the modal of its parent.
    /// </summary>
    private const string Closable = """
        children:
          Close:
            components:
              - !Pane {size: 50}
              - !BoxWidget {}
              - !Button {clicked: ["..:CanvasModal.Disappear"]}
              - !BackButton {}
        """;

    private readonly TestGame game = new();
    private readonly Messenger<IModalMessage> messages = new();
    private readonly Template plain;
    private readonly Template unique;
    /// <summary>
    /// Set by Start, which the constructor calls before any test body runs. A test that calls Start
    /// again must dispose the old scope first, as the field keeps only the latest.
    /// </summary>
    private ILifetimeScope scope = null!;

    public ModalStackTests()
    {
        plain = Read("!CanvasModal {}");
        unique = Read("!CanvasModal {unique: true}, !ArgumentReader {}");
        Start("!ModalsConfig {}");
    }

    private ModalsManager Modals => scope.Resolve<ModalsManager>();

    private int OpenCount => game.Runtime.Scenes.FindAll<Modal>().Count();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AUniqueModalComesBackToTheTopWithItsNewArguments()
    {
        var a = Modals.Show(unique, "first");
        var (b, c) = (Modals.Show(plain), Modals.Show(plain));
        var reader = a.Owner.Get<ArgumentReader>()!;
        Assert.Same(a, Modals.Show(unique, "second"));

        // Draw orders start at 100 and rise by 10. Bringing a back moves it from 100 to 120 and
        // closes the gap below it, so b and c become 100 and 110; only the top one is unobscured.
        Assert.Equal([(100, true), (110, true), (120, false)], new[] { b, c, a }.Select(Standing));
        Assert.Equal([b.Owner, c.Owner, a.Owner], a.Owner.Parent!.Children);
        Assert.Equal(("second", a, unique.Name), (reader.Argument, reader.Modal, a.Owner.Name));
        Assert.True(Modals.TryFind(plain, out var found) && found == b);

        Modals.Remove(b);
        // Removal takes effect in the stack at once, moving c from 110 to 100, while b itself is
        // still alive at this point.
        Assert.Equal((true, (100, true)), (b.IsAlive, Standing(c)));
    }

    [Fact]
    public void ArgumentScopesEndWithTheirUse()
    {
        var modal = Modals.Show(unique, "first");
        Modals.Show(unique, "second");
        var reader = modal.Owner.Get<ArgumentReader>()!;
        // Each Show injects the reader from a new scope. Two were opened, and the second call
        // ended the first, which leaves one.
        Assert.Equal(1, reader.OpenScopes);

        modal.Dispose();
        // A disposed unique modal is not reused, so this creates another one. The reader below
        // still belongs to the old modal, so its count must fall to zero.
        Assert.NotSame(modal, Modals.Show(unique, "third"));
        game.Step();
        Assert.Equal(0, reader.OpenScopes);
    }

    [Fact]
    public void EscapeClosesOnlyTheTopModalAndUncoversTheNext()
    {
        var lower = Modals.Show(Read("!CanvasModal {obscured: [WidgetGroup.IsEnabled]}"));
        var upper = Modals.Show(plain);
        var flags = new List<bool>();
        // Listening starts when the modal is already covered and does not report that state, so
        // the only recorded value is the later uncovering.
        lower.IsObscured.Listen(flags.Add);
        game.Step();
        game.Press(Key.Escape);

        Assert.Equal((true, false), (lower.IsAlive, upper.IsAlive));
        Assert.Equal([false], flags);
        // The content binds the obscured state to the group's IsEnabled, so false here shows that
        // the binding received the change too.
        Assert.False(lower.Owner.Get<WidgetGroup>()!.IsEnabled);
    }

    /// <summary>
    /// With no disappearer of its own, the modal is already marked as disappearing when
    /// WillDisappear is raised; with one, the mark is not yet set. Disappear is called twice in
    /// both cases, yet each event comes once.
    /// </summary>
    [Theory]
    [InlineData("!CanvasModal {}", "appeared, will True, gone")]
    [InlineData("!CanvasModal {disappearer: !SlowAppearer {}}", "appeared, will False, gone")]
    public void EachEventIsRaisedOnce(string component, string expected)
    {
        var (modal, events) = (Modals.Show(Read(component)), new List<string>());
        // Handlers are added after Show has returned, so Appeared has to come later than that call
        // to be recorded at all.
        modal.Appeared.Add(() => events.Add("appeared"));
        modal.WillDisappear.Add(() => events.Add($"will {modal.IsDisappearing.Value}"));
        modal.Disappeared.Add(() => events.Add("gone"));
        game.Step(5);
        modal.Disappear();
        modal.Disappear();
        game.Step(5);
        Assert.Equal(expected, string.Join(", ", events));
    }

    [Fact]
    public void ALeavingModalTakesNoInputAndGoesWhenItsAppearerHasFinished()
    {
        var modal = Modals.Show(Read("!CanvasModal {appearer: !SlowAppearer {}}"));
        game.Step();
        game.ClickOn("Close");
        game.ClickOn("Close");
        // Only an appearer is configured, yet leaving waits for its delay as well. The second
        // click must neither restart nor shorten that.
        Assert.True(modal.IsAlive && modal.IsDisappearing.Value);
        game.Step(5);
        Assert.False(modal.IsAlive);
    }

    [Fact]
    public void MessagesShowAndHideUntilTheExecutorIsGone()
    {
        var executor = game.Spawn("components: [!ModalMessagesExecutor {}]");
        scope.Inject(executor);
        game.Step();
        // Hiding a template that was never shown must do nothing and must not stop the next
        // message from being handled.
        messages.Publish(new HideModalMessage(unique));
        messages.Publish(new ShowModalMessage(unique, "sent"));
        Assert.Equal("sent", game.Runtime.Scenes.Find<ArgumentReader>()!.Argument);

        messages.Publish(new HideModalMessage(unique));
        executor.Destroy();
        game.Step();
        // Both the modal and the executor's subscription have to be gone, or the messenger would
        // keep calling a destroyed object.
        Assert.Equal((0, 0), (OpenCount, messages.ListenerCount));
    }

    [Fact]
    public void TheInitialModalOpensWithTheScopeAndEverythingGoesWithIt()
    {
        // The scope from the constructor is ended first, so that only the new configuration's
        // manager is running.
        scope.Dispose();
        Start($"!ModalsConfig {{initialModalTemplate: Assets/{plain.Name}.prefab, drawOrderStart: 7}}");
        Assert.True(Modals.TryFind(plain, out var modal));
        // The first modal takes drawOrderStart itself, hence 7.
        Assert.Equal((7, false), Standing(modal));

        scope.Dispose();
        game.Step();
        Assert.Empty(game.Runtime.Scenes.Roots);
    }

    private static (int, bool) Standing(Modal modal) =>
        (modal.Owner.Get<CanvasRoot>()!.SortingOrder, modal.IsObscured.Value);

    /// <summary>
    /// Each template gets a blocking canvas and a widget group besides the given components. The
    /// closing part follows on a new line because its children key must sit at the same level as
    /// components.
    /// </summary>
    private Template Read(string components) => game.Read<Template>(
        $"components: [!CanvasRoot {{isBlocking: true}}, !WidgetGroup {{}}, {components}]\n{Closable}", ".prefab");

    private void Start(string config)
    {
        scope = game.Runtime.Services.BeginLifetimeScope(builder =>
        {
            builder.RegisterInstance(game.Read<ModalsConfig>(config));
            builder.RegisterAsEverything(messages);
            builder.RegisterType<ModalsManager>().SingleInstance();
        });
        // The manager has to be started by hand after the scope is built; a configured initial
        // modal is open once this returns.
        Modals.Start();
    }

    public sealed class ArgumentReader : Behaviour
    {
        [Inject] public readonly Modal? Modal;
        /// <summary>
        /// A string implements IComparable of string, so the argument can be injected through that
        /// interface.
        /// </summary>
        [Inject] public readonly IComparable<string>? Argument;

        public int OpenScopes { get; private set; }

        /// <summary>
        /// Runs at each injection. The count goes down when that particular scope ends, so it shows
        /// how many argument scopes are still open for this reader.
        /// </summary>
        [Inject]
        private void Count(ILifetimeScope scope)
        {
            OpenScopes++;
            scope.CurrentScopeEnding += (_, _) => OpenScopes--;
        }
    }

    public sealed class SlowAppearer : IModalAppearer
    {
        public void Appear(Action completeHandler) => Later(completeHandler).Launch();

        public void Disappear(Action completeHandler) => Later(completeHandler).Launch();

        /// <summary>
        /// The handler runs only after the delay, never inside Appear or Disappear, which leaves
        /// frames in which a modal is still on its way.
        /// </summary>
        private static async Task Later(Action handler)
        {
            await Runtime.Current.Loop.Delay(0.05);
            handler();
        }
    }
}
