using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Tests.Engine;

public sealed class ContentReadingTests
{
    [Fact]
    public void EveryInstanceGetsItsOwnValuesAndReferences()
    {
        using var game = new TestGame(new() { [Palette.Address] = "!Palette {colors: {amber: '#FF8000'}}" });
        var template = game.Read<Template>("""
            components:
              - !Gadget {oldSize: -3, tint: amber, other: Arm/Hand, points: [[1, 2], 5], shades: [[0, amber]],
                         shared: {colors: {}}, pinged: [Arm/Hand:Gadget.Grow(2), Arm:SceneObject.SetActive(false)]}
            children:
              Arm: {position: [1, 0, 0], rotation: [0, 0, 90], children: {Hand: {position: [1, 0, 0], components: [!Gadget {}]}}}
            """, ".prefab");

        var (first, second) = (Instantiate(), Instantiate());
        first.Pinged.Raise();

        Assert.Equal((1, "FF8000FF", "FF8000FF"), (first.Size, first.Tint.ToHex(), first.Shades.At(1).ToHex()));
        Assert.Equal([new(1, 2), new(5, 5)], first.Points);
        Assert.Equal((3, false), (first.Other!.Size, first.Other.IsRunning));
        Assert.Equal((1, true), (second.Other!.Size, second.Other.IsRunning));
        Assert.True(Vector3.Distance(new(1, 1, 0), second.Other.Transform.Position) < 1e-5);
        Assert.Same(first.Shared, second.Shared);

        Gadget Instantiate() => game.Runtime.Scenes.Instantiate(template).Get<Gadget>()!;
    }

    [Fact]
    public void AnObjectExtendsTheTemplateItIncludes()
    {
        using var game = new TestGame(new()
        {
            ["Assets/Base.prefab"] = "{scale: 2, tag: Old, children: {Arm: {position: [1, 0, 0], components: [!Gadget {}]}}}",
        });

        var built = game.Spawn("{tag: New, template: Assets/Base.prefab, children: {Arm: {position: [3, 0, 0]}, Leg: {}}}");

        Assert.Equal("New", built.Tag);
        Assert.Equal(["Arm", "Leg"], built.Children.Select(child => child.Name));
        Assert.Equal(new(6, 0, 0), built.Children[0].Get<Gadget>()!.Transform.Position);
    }

    [Theory]
    [InlineData("components: [!Gizmo {}]", "1:14: unknown Behaviour type 'Gizmo'")]
    [InlineData("components:\n- !Gadget {weight: 1}", "2:12: Gadget has no field 'weight'")]
    [InlineData("components: [!Gadget {size: big}]", "1:29: 'big' is not a Int32")]
    [InlineData("components: [!Gadget {other: Arm}]", "1:30: there is no object at 'Arm'")]
    [InlineData("components: [!Gadget {shared: Assets/No.asset}]", "1:31: there is no content at 'Assets/No.asset'")]
    [InlineData("components: [!Gadget {pinged: Gadget.Fly}]", "1:31: Gadget has no public 'Fly'")]
    [InlineData("position: [1, 2]", "1:11: expected 3 numbers")]
    [InlineData("template: Assets/Bad.prefab", "1:11: 'Assets/Bad.prefab' includes itself")]
    [InlineData("tag: a\n b: [", "2:3: ")]
    [InlineData("", "1:1: expected exactly one document")]
    public void AFaultIsReportedWithItsPlace(string template, string expected)
    {
        var library = new ContentLibrary(new TestContent { ["Assets/Bad.prefab"] = template }, TestGame.Types);

        Assert.StartsWith("Assets/Bad.prefab:" + expected, Assert.Single(library.Check()).ToString());
    }

    [Fact]
    public void ALoadCompletesInALaterFrameEvenWhenItFails()
    {
        using var game = new TestGame(new() { ["Assets/A.prefab"] = "{}" });
        var loaded = new List<string?>();

        game.Runtime.Assets.Load<Template>("Assets/A.prefab", asset => loaded.Add(asset?.Name));
        game.Runtime.Assets.Load<Template>("Assets/../A.prefab", asset => loaded.Add(asset?.Name));
        Assert.Empty(loaded);
        game.Step();

        Assert.Equal(["A", null], loaded);
        Assert.Single(game.Log.Take(LogLevel.Error));
    }

    public sealed class Gadget : Behaviour
    {
        [Setting, Limit(1), FormerName("oldSize")] public int Size = 1;
        [Setting] public Color Tint;
        [Setting] public Gadget? Other;
        [Setting] public List<Vector2> Points = [];
        [Setting] public Gradient Shades = new();
        [Setting] public Palette? Shared;
        [Setting] public Signal Pinged = new();

        public void Grow(int amount) => Size += amount;
    }
}
