namespace Game.Shell;

/// <summary>The base of the messages on a scene's general channel.</summary>
public abstract class GameMessage;
