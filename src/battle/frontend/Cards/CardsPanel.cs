/*
 * Fills a fixed row of slots with card panels made from a template. The first frame collects the
 * slots from the screen document, AddCard puts a panel into the first empty one and starts a blink
 * around it, and Clear empties them all for reuse.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Documents;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;

namespace Game.Playground;

/// <summary>The card strip. Its slots are the elements named "CardSlot", known from its first frame on.</summary>
[Needs(typeof(ScreenDocument))]
public sealed class CardsPanel : Behaviour
{
    private static readonly OptionalElement<Element> Slots = new("CardSlot");
    private static readonly RequiredElement<CardPanel> Card = new() { Screen = nameof(cardTemplate) };

    [Setting(Required = true)] private readonly ScreenTemplate cardTemplate = null!;
    [Setting] private readonly float blinkDuration = 1;

    private readonly List<Element> cardSlotContainers = [];

    public void Clear() => cardSlotContainers.ForEach(slot => slot.Clear());

    /// <summary>Shows the card in the first free slot, or drops it if there is none.</summary>
    public void AddCard(Card card)
    {
        // A slot is free while its content container has no children. Before the first frame the
        // list is empty, so a card added then is dropped too.
        if (cardSlotContainers.Find(each => each.Children.Count == 0) is not { } slot)
            return;
        var panel = Card.In(cardTemplate.Instantiate());
        panel.Bind(card);
        // The blink is on the container's parent and is not awaited, so AddCard returns while it
        // runs.
        AnimateBlinkAsync(slot.Parent!, blinkDuration, DestroyToken).Launch();
        slot.Add(panel);
    }

    public async Task AnimateBlinkAsync(Element element, float duration, CancellationToken token)
    {
        Highlight(true);
        await Loop.Delay(duration, token);
        Highlight(false);

        // Sets one class and removes the other, so after a blink the element keeps
        // "highlight-off", which it lacks before its first.
        void Highlight(bool isOn)
        {
            element.ToggleClass("highlight-on", isOn);
            element.ToggleClass("highlight-off", !isOn);
        }
    }

    protected override void FirstFrame() => cardSlotContainers.AddRange(
        Slots.AllIn(Owner.Get<ScreenDocument>()!.Root).Select(slot => slot.ContentContainer));
}
