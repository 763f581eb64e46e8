using Dustroad.Engine.Input;
using Dustroad.Engine.Scopes;

namespace Game.Foundation;

/// <summary>Turns the movement input into a direction of length 1 at most.</summary>
public sealed class InputController(InputState input) : ITick
{
    internal readonly Mutable<Vector2> moveDirection = new();

    // No touch control feeds this yet.
    private readonly Vector2 moveDirectionTouch = Vector2.Zero;
    private Vector2 moveDirectionSystem;

    public void Tick()
    {
        moveDirectionSystem = new(input.Axis("Horizontal"), input.Axis("Vertical"));
        var direction = moveDirectionTouch + moveDirectionSystem;
        moveDirection.Value = direction.LengthSquared() > 1 ? Vector2.Normalize(direction) : direction;
    }
}
