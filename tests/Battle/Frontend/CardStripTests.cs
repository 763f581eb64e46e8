/*
 * Puts cards into a strip of three slots and reads back what the slots show. The constructor
 * builds the strip without stepping the game, so a test decides itself what happens before the
 * first frame. The last test needs no strip: it builds a single card from markup and then binds
 * new values to it.
 */
using Dustroad.Engine.Documents;
using Dustroad.Engine.Scenes;
using Game.Playground;

namespace Dustroad.Tests.Battle.Frontend;

public sealed class CardStripTests : IDisposable
{
    private const string Slot = "<Include name='CardSlot' screen='Assets/Screens/Cards/CardSlot.screen'/>";

    private readonly TestGame game = new(TestScreens.Shipped());
    private readonly ScreenDocument document;
    private readonly CardsPanel strip;

    public CardStripTests()
    {
        document = game.Show(Slot + Slot + Slot, "", "!CardsPanel {cardTemplate: Assets/Screens/Cards/Card.screen}");
        strip = document.Owner.Get<CardsPanel>()!;
    }

    [Fact]
    public void CardsFillTheFreeSlotsInOrderFromTheFirstFrameOn()
    {
        // The 9 comes before the first frame and does not stay. Of the next four cards the last
        // finds no free slot and is dropped.
        Add(9);
        game.Step();
        Add(1, 2, 3, 4);
        Assert.Equal(["1", "2", "3"], Levels());

        strip.Clear();
        // After clearing, filling starts again at the first slot; the third has no card and so no
        // level label, which reads as null.
        Add(5, 0);
        Assert.Equal(["5", "0", null], Levels());

        void Add(params int[] levels) => Array.ForEach(levels, level => strip.AddCard(new(null, 0, level)));

        IEnumerable<string?> Levels() => document.Root.Children.Select(slot => slot.Find<Label>("level")?.Text);
    }

    [Fact]
    public void TheSlotBlinksForAWhile()
    {
        game.Step();
        strip.AddCard(default);
        game.Run(0.9);
        Assert.Equal(["highlight-on"], document.Named("CardSlot").Classes);
        game.Run(0.2);
        Assert.Equal(["highlight-off"], document.Named("CardSlot").Classes);
    }

    [Fact]
    public void ACardFollowsItsValuesAndMarkupKeepsThemInRange()
    {
        var info = game.Read<CardInfo>("!CardInfo {icon: Assets/Screens/Art/Cup.asset}");
        var card = game.Show($"<CardPanel rarityValue='-2' levelValue='0' cardInfoValue='Assets/{info.Name}.asset'/>")
            .Root.Find<CardPanel>()!;
        // Markup values are raised to their minimum, rarity -2 to 0 and level 0 to 1. A card added
        // in code is not: level 0 shows as "0" in the strip test.
        Assert.Equal(("rarity-0", "1", "Cup"), Look());

        card.Bind(new(null, 3, 12));
        Assert.Equal(("rarity-3", "12", null), Look());

        (string, string, string?) Look() =>
            (Assert.Single(card.Classes), card.Find<Label>()!.Text, card.Find<Element>("icon")!.BackgroundImage?.Name);
    }

    public void Dispose() => game.Dispose();
}
