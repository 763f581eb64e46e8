/*
 * Counts how many of four ally stages are applied while the mint button is clicked or keys are
 * pressed. Start spawns the controller, shows the button with its panel and steps once, which
 * applies the first stage, so the counts begin at 1. With a delay the button rests after the start
 * and after a press; Space advances the stages even then.
 */
using Dustroad.Engine.Documents;
using Dustroad.Engine.Input;
using Dustroad.Engine.Scenes;
using Game.Playground;

namespace Dustroad.Tests.Battle.Frontend;

public sealed class MintCardPanelTests : IDisposable
{
    private readonly TestGame game = new(new()
    {
        ["Assets/Battle/Environment/FX.prefab"] = "{}",
        ["Assets/Battle/Environment/GUI.prefab"] = "{}",
        ["Assets/Battle/Combatant/Ally.prefab"] = "{}",
    });

    private int stages;

    [Fact]
    public void WithoutADelayEveryClickMintsOnceHoweverOftenThePanelWasEnabled()
    {
        var (document, button) = Start(demoDelay: 0);
        // A second subscription on enabling would make one click apply two stages, giving 3
        // instead of 2.
        document.Owner.SetActive(false);
        document.Owner.SetActive(true);

        game.Click(button);
        Assert.Equal(2, stages);
        // Two of these clicks use up the stages; the third changes nothing, and without a delay
        // the button stays enabled.
        for (var i = 0; i < 3; i++)
            game.Click(button);
        Assert.Equal((4, true), (stages, button.IsEnabled));
    }

    [Fact]
    public void TheButtonRestsAtFirstAndAfterAPressAndThenTakesTheFocus()
    {
        var (_, button) = Start(demoDelay: 2);
        game.Click(button);
        Assert.Equal(1, stages);

        Assert.Equal(2, game.RunUntil(() => button.IsEnabled), 0.1);
        game.Press(Key.Enter);
        Assert.Equal(2, stages);

        Assert.Equal(2, game.RunUntil(() => button.IsEnabled), 0.1);
        // The button has the focus here, yet Space must advance by one stage only.
        game.Press(Key.Space);
        Assert.Equal((3, true), (stages, game.Runtime.Screens.Focus.Current == button));
    }

    /// <summary>
    /// After 0 seconds the button still rests, so only Space can work; after 3 it is enabled and
    /// Enter works too. The final wait is longer than the rest of 2 seconds, so a button that was
    /// merely resting would be enabled again.
    /// </summary>
    [Theory]
    [InlineData(0, Key.Space)]
    [InlineData(3, Key.Space)]
    [InlineData(3, Key.Enter)]
    public void TheLastStageDisablesTheButtonForGood(double secondsBefore, Key key)
    {
        var (_, button) = Start(demoDelay: 2);
        game.Press(Key.Space);
        game.Press(Key.Space);
        game.Run(secondsBefore);

        game.Press(key);
        game.Run(3);

        Assert.Equal((4, false), (stages, button.IsEnabled));
    }

    public void Dispose() => game.Dispose();

    private (ScreenDocument Document, Element Button) Start(float demoDelay)
    {
        // The counter is attached before the step, or the first stage would be missed.
        game.Spawn("components: [!PlaygroundController {allayStages: [{}, {}, {}, {}]}]")
            .Get<PlaygroundController>()!.StageApplied += () => stages++;
        var document = game.Show("<Button name='mint' text='Mint'/>", "", $"!MintCardPanel {{demoDelay: {demoDelay}}}");
        game.Step();
        return (document, document.Named("mint"));
    }
}
