namespace Dustroad.Desktop.Windowing;

/// <summary>This machine cannot show the game. The message is written for the player.</summary>
public sealed class WindowException(string message) : Exception(message);
