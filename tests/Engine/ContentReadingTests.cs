/*
 * Checks how YAML text becomes templates, scene objects and component settings. A test hands
 * in-memory content to its own TestGame, reads or spawns from it, and compares the live objects
 * with what the text says. Gadget is the component that the texts fill, so its fields cover
 * limits, renamed settings, references, lists, signals and assets.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Tests.Engine;

public sealed class ContentReadingTests
{
    /// <summary>
    /// Two instances of one template are compared after only the first raises its signal, so a
    /// value or reference shared between them by mistake shows up in the second.
    /// </summary>
    [Fact]
    public void EveryInstanceGetsItsOwnValuesAndReferences()
    {
        using var game = new TestGame(new() { [Palette.Address] = "!Palette {colors: {amber: '#FF8000'}}" });
        var template = game.Read<Template>("""
            components:
              - !Gadget {oldSize: -3, tint: amber, other: Arm/Hand, points: [[1, 2], 5], shades: [[0, amber]],
                         shared: {colors: {}}, pinged: [Arm/Hand:Gadget.Grow(2), Arm:SceneObject.SetActive(false)]}
            children:
              Arm:
                position: &along [1, 0, 0]
                rotation: [0, 0, 90]
                children: {Hand: {position: *along, components: [!Gadget {}]}}
            """, ".prefab");

        // Both must exist before the signal is raised. It grows the first Hand's gadget from 1 to
        // 3 and switches off the first Arm, which stops the gadget beneath it; the second keeps 1
        // and runs on.
        var (first, second) = (Instantiate(), Instantiate());
        first.Pinged.Raise();

        Assert.Equal((1, "FF8000FF", "FF8000FF"), (first.Size, first.Tint.ToHex(), first.Shades.At(1).ToHex()));
        Assert.Equal([new(1, 2), new(5, 5)], first.Points);
        Assert.Equal((3, false), (first.Other!.Size, first.Other.IsRunning));
        Assert.Equal((1, true), (second.Other!.Size, second.Other.IsRunning));
        // Arm stands at (1, 0, 0) and turns 90 degrees about z, so Hand's own (1, 0, 0) becomes
        // (0, 1, 0) and lands at (1, 1, 0). The tolerance absorbs the rounding of the rotation.
        Assert.True(Vector3.Distance(new(1, 1, 0), second.Other.Transform.Position) < 1e-5);
        // An asset written inline belongs to the template, so both instances hold the same one,
        // unlike their scene references.
        Assert.Same(first.Shared, second.Shared);

        Gadget Instantiate() => game.Runtime.Scenes.Instantiate(template).Get<Gadget>()!;
    }

    [Fact]
    public void AnObjectExtendsTheTemplateItIncludes()
    {
        using var game = new TestGame(new()
        {
            ["Assets/Base.prefab"] =
                "{scale: 2, tag: Old, children: {Arm: {position: [1, 0, 0], components: [!Gadget {}]}}}",
        });

        var built = game.Spawn(
            "{tag: New, template: Assets/Base.prefab, children: {Arm: {position: [3, 0, 0]}, Leg: {}}}");

        Assert.Equal("New", built.Tag);
        Assert.Equal(["Arm", "Leg"], built.Children.Select(child => child.Name));
        // Arm keeps the base's Gadget but takes the new position, and the base's scale still
        // applies: 3 * 2 = 6.
        Assert.Equal(new(6, 0, 0), built.Children[0].Get<Gadget>()!.Transform.Position);
    }

    /// <summary>
    /// The references form two loops, A to B to A and A to Icon to A. Reading must end, and must
    /// give the same object wherever an address comes up again.
    /// </summary>
    [Fact]
    public void TemplatesMayReferToEachOther()
    {
        using var game = new TestGame(new()
        {
            ["Assets/Icon.asset"] = "!TemplateSprite {template: Assets/A.prefab}",
            ["Assets/A.prefab"] = "components: [!Gadget {next: Assets/B.prefab, icon: Assets/Icon.asset}]",
            ["Assets/B.prefab"] = "components: [!Gadget {next: Assets/A.prefab}]",
        });

        var icon = game.Runtime.Assets.Get<TemplateSprite>("Assets/Icon.asset");

        var gadget = icon.Template.Specimen[0].Get<Gadget>()!;
        Assert.Same(icon, gadget.Icon);
        Assert.Same(icon.Template, gadget.Next!.Specimen[0].Get<Gadget>()!.Next);
    }

    [Fact]
    public void ALoadCompletesInALaterFrameEvenWhenItFails()
    {
        using var game = new TestGame(new() { ["Assets/A.prefab"] = "{}" });
        var loaded = new List<string?>();

        game.Runtime.Assets.Load<Template>("Assets/A.prefab", asset => loaded.Add(asset?.Name));
        game.Runtime.Assets.Load<Template>("Assets/../A.prefab", asset => loaded.Add(asset?.Name));
        // Neither callback may run inside Load, not even for the address that fails. After one
        // step both have run in the order of the calls, the failed one with null and one logged
        // error.
        Assert.Empty(loaded);
        game.Step();

        Assert.Equal(["A", null], loaded);
        Assert.Single(game.Log.Take(LogLevel.Error));
    }

    public sealed class Gadget : Behaviour
    {
        /// <summary>
        /// The limit is a lower bound applied on reading: the text's -3, given under the former
        /// name, arrives as 1.
        /// </summary>
        [Setting, Limit(1), FormerName("oldSize")] public int Size = 1;
        [Setting] public Color Tint;
        [Setting] public Gadget? Other;
        [Setting] public List<Vector2> Points = [];
        [Setting] public Gradient Shades = new();
        [Setting] public Palette? Shared;
        [Setting] public Template? Next;
        [Setting] public Sprite? Icon;
        [Setting] public Signal Pinged = new();

        public void Grow(int amount) => Size += amount;
    }
}
