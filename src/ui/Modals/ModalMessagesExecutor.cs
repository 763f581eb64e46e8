/*
 * Listens from its first frame until it is destroyed, and turns each message into a call on
 * ModalsManager.
 */
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.Foundation;

namespace Game.UI;

/// <summary>Shows and hides modals as the messages of its scene ask.</summary>
public sealed class ModalMessagesExecutor : Behaviour
{
    [Inject] private readonly ModalsManager modals = null!;
    [Inject] private readonly IMessageReceiver<IModalMessage> modalMessages = null!;

    protected override void FirstFrame() => modalMessages.Listen(Execute);

    /// <summary>
    /// The receiver is null if the object is destroyed before injection.
    /// </summary>
    protected override void Destroyed() => modalMessages?.Forget(Execute);

    private void Execute(IModalMessage? message)
    {
        // A hide message for a template that is not open does nothing.
        if (message is ShowModalMessage show)
            modals.Show(show.Template, show.Arguments);
        else if (message is HideModalMessage hide && modals.TryFind(hide.Template, out var modal))
            modal.Disappear();
    }
}
