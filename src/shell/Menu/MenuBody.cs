using Dustroad.Engine.Documents;

namespace Game.Shell;

/// <summary>The contents of the menu section whose name it bears.</summary>
public sealed class MenuBody : Element;
