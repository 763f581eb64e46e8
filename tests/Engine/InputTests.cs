/*
 * Posts raw input events to a running test game and checks what the input state tells after each
 * step. Events wait in the state until a step takes them in, so a test posts first, then steps,
 * then asks.
 */
using Dustroad.Engine.Input;

namespace Dustroad.Tests.Engine;

public sealed class InputTests : IDisposable
{
    private readonly TestGame game = new();

    private InputState Input => game.Runtime.Input;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryPressCountsInAFrameOfItsOwnHoweverShort()
    {
        // All four events are posted before the first step. The second press has to wait for the
        // second frame, or the two would be seen as one.
        for (var i = 0; i < 2; i++)
        {
            Input.Post(new(InputKind.KeyDown, Key.Space));
            Input.Post(new(InputKind.KeyUp, Key.Space));
        }

        foreach (var expected in new[] { true, true, false })
        {
            game.Step();
            Assert.Equal((expected, false), (Input.WasPressed(Key.Space), Input.IsHeld(Key.Space)));
        }
    }

    [Fact]
    public void LosingTheFocusIsToldOnceAndLetsGoOfHeldKeys()
    {
        var changes = new List<bool>();
        Input.FocusChanged += changes.Add;
        Input.Post(new(InputKind.KeyDown, Key.A));
        Input.Post(new(InputKind.KeyDown, Key.Up));
        game.Step(2);
        Assert.Equal((-1, 1), (Input.Axis("Horizontal"), Input.Axis("Vertical")));

        Input.Post(new(InputKind.FocusLost));
        Input.Post(new(InputKind.FocusLost));
        game.Step();
        Assert.Equal([false], changes);
        // No key was ever let go by an event, so only the lost focus can have brought the axis
        // back to 0.
        Assert.Equal(0, Input.Axis("Horizontal"));
    }
}
