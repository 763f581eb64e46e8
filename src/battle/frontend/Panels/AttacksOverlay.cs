/*
 * Turns each reported hit into short-lived labels. ShowAttack projects the hit's world position
 * onto the screen, and InstantiateMessage clones the template, places the copy and launches its
 * animation. Wake has to find the overlay and the camera first; without either, hits are ignored.
 */
using System.Globalization;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Documents;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;
using Game.Battle.ECS;

namespace Game.Playground;

/// <summary>Shows floating labels over every hit. The style sheet places and animates them.</summary>
[Needs(typeof(ScreenDocument))]
public sealed class AttacksOverlay : Behaviour
{
    /// <summary>
    /// Worked out once, so that hits make no new strings for it. The style class follows from the
    /// flag's name, so renaming a flag also changes the class that the style sheet must match.
    /// </summary>
    private static readonly (AttackFlag Flag, string Class, string Text)[] FlagLabels =
    [
        .. AttackFlagUtility.AllFlags.Select(flag =>
            (flag, "attack-" + flag.ToString().ToLowerInvariant(), flag.ToString().ToUpperInvariant())),
    ];

    private static readonly OptionalElement<Element> Overlay = new("overlay");
    private static readonly RequiredElement<Element> Message =
        new() { Screen = nameof(messageTemplate), IsFirstChild = true };
    private static readonly RequiredElement<Label> MessageText = new() { Within = Message };

    [Setting(Required = true)] private readonly ScreenTemplate messageTemplate = null!;

    private Camera? camera;
    private Element? overlayRoot;

    public void ShowAttack(Attack attack, Vector3 position)
    {
        if (overlayRoot is null || camera?.WorldToViewport(position) is not { X: >= 0 and <= 1, Y: >= 0 and <= 1 } view)
            return;

        // Viewport Y grows upwards and document Y downwards, hence the flip: a view of (0.25,
        // 0.75) on 800 by 600 gives (200, 150).
        var point = overlayRoot.ContentRect.Size * new Vector2(view.X, 1 - view.Y);
        // A dodge shows its one label and nothing else, neither damage nor other flags.
        if (attack.Flags.HasFlag(AttackFlag.Dodge))
        {
            InstantiateMessage("attack-dodge", "Dodge", point);
            return;
        }

        InstantiateMessage("attack-damage", attack.Damage.ToString("F0", CultureInfo.CurrentCulture), point)
            .ToggleClass("critical-damage", attack.Flags.HasFlag(AttackFlag.Critical));
        foreach (var (flag, styleClass, text) in FlagLabels)
        {
            if (attack.Flags.HasFlag(flag))
                InstantiateMessage(styleClass, text, point);
        }
    }

    protected override void Wake()
    {
        camera = Runtime.Scenes.Find<Camera>();
        overlayRoot = Overlay.In(Owner.Get<ScreenDocument>()!.Root);
    }

    /// <summary>
    /// Other properties may finish their transitions earlier; only the end of the fade may remove
    /// the label.
    /// </summary>
    private static void RemoveWhenFaded(Element label, string property)
    {
        if (property == "opacity")
            label.RemoveFromParent();
    }

    private Element InstantiateMessage(string styleClass, string text, Vector2 point)
    {
        var label = Message.In(messageTemplate.Instantiate());
        label.AddClass(styleClass);
        MessageText.In(label).Text = text;
        label.SetPosition(point.X, point.Y);
        overlayRoot!.Add(label);
        AnimateAndDestroyAsync(label, DestroyToken).Launch();
        return label;
    }

    private async Task AnimateAndDestroyAsync(Element label, CancellationToken token)
    {
        label.AddClass("animate-from");
        label.TransitionEnded += RemoveWhenFaded;
        // The starting style must hold for a frame, or the transition would have nothing to start
        // from.
        await Loop.NextFrame(token);
        label.RemoveClass("animate-from");
        label.AddClass("animate-to");
    }
}
