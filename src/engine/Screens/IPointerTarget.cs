namespace Dustroad.Engine.Screens;

public enum PointerAction
{
    Enter,
    Exit,
    Press,

    /// <summary>Goes to the pressed target, wherever the pointer is.</summary>
    Drag,

    /// <summary>Follows every press exactly once, even if the pointer has left or the window lost focus.</summary>
    Release,

    /// <summary>Follows a release over the pressed target.</summary>
    Click,
}

public interface IPointerTarget
{
    /// <param name="point">In screen units from the top left.</param>
    void HandlePointer(PointerAction action, Vector2 point);
}
