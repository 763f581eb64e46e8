namespace Dustroad.Engine.Documents;

/// <summary>A control that shows a text of its own, or children. Listen to <see cref="Element.Activated"/>.</summary>
public sealed class Button : Label
{
    public Button() => IsControl = true;
}
