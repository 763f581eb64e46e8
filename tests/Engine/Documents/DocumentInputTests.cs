/*
 * Checks how pointer and key input reaches a button in a screen document. The constructor shows
 * one 100 by 100 pixel button and counts its activations; xUnit builds a new instance for each
 * case, so the count starts at 0. The tests then send input through the game and read either that
 * count or the colour drawn.
 */
using Dustroad.Engine.Documents;
using Dustroad.Engine.Input;
using Dustroad.Engine.Scenes;

namespace Dustroad.Tests.Engine.Documents;

public sealed class DocumentInputTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly ScreenDocument document;
    private readonly Element button;
    private int activations;

    public DocumentInputTests()
    {
        document = game.Show("<Button name='it'><Label text='Go'/></Button>", """
            Button { width: 100px; height: 100px; background: #000001 }
            Label { background: #FFFFFF }
            Button:focus { background: #000002 }
            Button:hover { background: #000003 }
            Button:active { background: #000004 }
            Button:disabled { background: #000005 }
            .moved { translate: 200% 0 }
            """);
        button = document.Named("it");
        button.Activated += () => activations++;
    }

    /// <summary>
    /// The state rules weigh the same, so the later one wins: hover covers focus, active covers
    /// hover, and disabled covers them all. The root is disabled between press and release, so the
    /// release must not activate the button.
    /// </summary>
    [Fact]
    public void AButtonShowsItsState()
    {
        button.Focus();
        Assert.Equal("000002", LookAfter(InputKind.PointerLeave));
        Assert.Equal("000003", LookAfter(InputKind.PointerMove));
        Assert.Equal("000004", LookAfter(InputKind.PointerDown));
        document.Root.IsEnabled = false;
        Assert.Equal("000005", LookAfter(InputKind.PointerUp));
        Assert.Equal(0, activations);

        string LookAfter(InputKind kind)
        {
            // The pointer stays at (5, 5), inside the button, so only the kind of input changes
            // the look.
            game.Runtime.Input.Post(new(kind, Position: new(5)));
            game.Step();
            using var picture = Picture.Of(game);
            // The point lies low in the button, below the label, whose white background would hide
            // the button's colour.
            return picture.At(50, 90);
        }
    }

    [Fact]
    public void AClickFindsTheButtonWhereItIsSeen()
    {
        button.AddClass("moved");
        game.Show("<Label text='Nothing solid lies on top'/>");
        game.Step();

        // The class moves the button by 200% of its own 100 pixels, so it is hit at x = 205 and no
        // longer at x = 5. The label shown later must not catch the click.
        game.Click(new Vector2(5));
        Assert.Equal(0, activations);
        game.Click(new Vector2(205, 5));
        Assert.Equal(1, activations);
    }

    [Theory]
    [InlineData("nothing", 2)]
    [InlineData("no raycaster", 1)]
    [InlineData("ignored", 0)]
    [InlineData("window", 0)]
    [InlineData("inactive", 0)]
    public void ClickAndEnterActivateButSpaceNever(string hindrance, int expected)
    {
        // Unhindered, the click and Enter give 2. Without the raycaster only the pointer is cut
        // off, so Enter still gives 1. The other hindrances stop both.
        switch (hindrance)
        {
            case "no raycaster": document.Owner.Get<DocumentRaycaster>()!.IsEnabled = false; break;
            case "ignored": document.Root.IgnoresInput = true; break;
            case "window": game.Show("").IsBlocking = true; break;
            case "inactive": document.Owner.SetActive(false); break;
        }

        game.Click(button);
        // Keys go to the focused element, so the focus is set explicitly before they are pressed.
        button.Focus();
        game.Press(Key.Space);
        game.Press(Key.Enter);

        Assert.Equal(expected, activations);
    }

    public void Dispose() => game.Dispose();
}
