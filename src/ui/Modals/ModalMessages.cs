/*
 * Carries requests to show or hide a modal to ModalMessagesExecutor, by template.
 */
using Dustroad.Engine.Assets;

namespace Game.UI;

public interface IModalMessage;

public sealed record ShowModalMessage(Template Template, params object[]? Arguments) : IModalMessage;

public sealed record HideModalMessage(Template Template) : IModalMessage;
