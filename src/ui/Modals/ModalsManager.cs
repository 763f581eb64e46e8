/*
 * Keeps the open modals in a list whose order is their drawing order, last on top. Show makes or
 * finds a modal, injects it from a scope of its own and puts it at the end; a change of the list
 * is followed by UpdateDrawOrder, which renumbers them all. A modal leaves the list when its
 * Disappeared signal calls Remove.
 */
using System.Diagnostics.CodeAnalysis;
using Autofac;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.Foundation;

namespace Game.UI;

/// <summary>The stack of open modals. Each is drawn above those before it, and only the last is not obscured.</summary>
public sealed class ModalsManager(ModalsConfig config, ILifetimeScope container) : IStart, IDisposable
{
    private readonly List<Modal> modals = [];
    private readonly Mutable<Modal?> topModal = new();
    private readonly Transform modalsContainer = container.Resolve<SceneSet>().Create("Modals").Transform;

    public void Start()
    {
        if (config.InitialModalTemplate is { } template)
            Show(template);
    }

    public void Dispose()
    {
        foreach (var modal in modals)
            modal.Owner.Destroy();
        modalsContainer.Owner.Destroy();
    }

    /// <summary>
    /// Opens a modal, or raises the open one of a unique template. Its behaviours are injected with their
    /// <see cref="Modal"/> and with the arguments, each under its class and its interfaces.
    /// </summary>
    public Modal Show(Template template, params object[]? arguments)
    {
        var specimen = template.Specimen[0].Get<Modal>() ??
            throw new ArgumentException($"{template.Name} is not the template of a modal.", nameof(template));
        // A copy destroyed in this frame does not count as open, so a new one is made.
        if (specimen.IsUnique && TryFind(template, out var open))
        {
            BringToTop(open);
            Inject(open, arguments);
            return open;
        }

        var modal = container.Resolve<SceneSet>().Instantiate(template, modalsContainer.Owner).Get<Modal>()!;
        Inject(modal, arguments);
        modal.Init(template);
        // Raised on destruction, however the modal came to it.
        modal.Disappeared.Add(() => Remove(modal));
        modals.Add(modal);
        BringToTop(modals.Count - 1);
        return modal;
    }

    /// <summary>
    /// Finds the lowest in the stack if several copies are open.
    /// </summary>
    public bool TryFind(Template template, [NotNullWhen(true)] out Modal? instance) =>
        (instance = modals.Find(modal => modal.IsSource(template) && !modal.IsGone)) is not null;

    public void BringToTop(Modal modal)
    {
        if (modals.LastIndexOf(modal) is >= 0 and var index)
            BringToTop(index);
    }

    public void BringToTop(int modalIndex)
    {
        var modal = modals[modalIndex];
        modals.RemoveAt(modalIndex);
        modals.Add(modal);
        UpdateDrawOrder();
        modal.Owner.MakeLastChild();
    }

    public void Remove(Modal modal)
    {
        if (modals.LastIndexOf(modal) is >= 0 and var index)
            Remove(index);
    }

    /// <summary>Takes a modal off the stack without destroying it.</summary>
    public void Remove(int modalIndex)
    {
        modals.RemoveAt(modalIndex);
        UpdateDrawOrder();
    }

    public int GetDrawOrder(int index) => config.DrawOrderStart + index * config.DrawOrderStep;

    private void Inject(Modal modal, object[]? arguments)
    {
        var scope = container.BeginLifetimeScope(builder =>
        {
            // Without ExternallyOwned, ending the scope would dispose of the modal and so make it
            // disappear, even when it is only injected again.
            builder.RegisterInstance(modal).ExternallyOwned();
            foreach (var argument in arguments ?? [])
                builder.RegisterAsEverything(argument);
        });
        scope.Inject(modal.Owner);
        // Ends the previous scope only after the new values are in place.
        modal.Keep(scope);
    }

    /// <summary>
    /// With a start of 100 and a step of 10, three modals get 100, 110 and 120, and the first two
    /// are obscured. If the lowest is raised, it gets 120 and the others move down to 100 and 110.
    /// </summary>
    private void UpdateDrawOrder()
    {
        for (var i = 0; i < modals.Count; i++)
            modals[i].SetDrawOrder(GetDrawOrder(i), i < modals.Count - 1);
        topModal.Value = modals.LastOrDefault();
    }
}
