/*
 * Shows hits on an overlay of 1000 by 400 pixels, seen by a camera with a 90 degree field of view.
 * The constructor builds this scene anew for each test, and Dispose ends it. The tests call
 * ShowAttack, run the game and read the labels that appear under the overlay element.
 */
using Dustroad.Engine.Documents;
using Dustroad.Engine.Scenes;
using Game.Battle.ECS;
using Game.Playground;

namespace Dustroad.Tests.Battle.Frontend;

public sealed class AttacksOverlayTests : IDisposable
{
    private static readonly Vector3 Ahead = new(0, 0, 10);

    private readonly TestGame game = new(TestScreens.Shipped());
    private readonly AttacksOverlay overlay;
    private readonly Element labels;

    public AttacksOverlayTests()
    {
        game.Spawn("components: [!Camera {fieldOfView: 90}]");
        var document = game.Show(
            "<Element name='overlay'/>",
            "@import \"Assets/Screens/Battle/AttackLabel.css\"; #overlay { width: 1000px; height: 400px }",
            "!AttacksOverlay {messageTemplate: Assets/Screens/Battle/AttackLabel.screen}");
        (overlay, labels) = (document.Owner.Get<AttacksOverlay>()!, document.Named("overlay"));
    }

    /// <summary>
    /// The damage is rounded, 12.6 to 13. A critical hit or a counter adds a label of its own,
    /// while a dodge leaves neither damage nor critical. The labels are still there after 0.7
    /// seconds and gone after 1.
    /// </summary>
    [Theory]
    [InlineData(12.6f, AttackFlag.Nothing, "attack-damage 13")]
    [InlineData(0, AttackFlag.Counter | AttackFlag.Critical,
        "attack-damage critical-damage 0, attack-critical CRITICAL, attack-counter COUNTER")]
    [InlineData(5, AttackFlag.Dodge | AttackFlag.Critical, "attack-dodge Dodge")]
    public void AHitShowsItsLabelsForLessThanASecond(float damage, AttackFlag flags, string expected)
    {
        overlay.ShowAttack(new(damage, flags), Ahead);

        game.Run(0.7);
        var shown = labels.Children.Select(
            label => $"{string.Join(' ', label.Classes.Except(["attack", "animate-to"]))} {label.Find<Label>()!.Text}");
        Assert.Equal(expected, string.Join(", ", shown));
        game.Run(0.3);
        Assert.Empty(labels.Children);
    }

    /// <summary>
    /// At distance 10 the view reaches 10 up and, at 16:9, about 17.8 sideways, so -18 and 11 fall
    /// just outside, and NaN is dropped. The last point lies half way to the right and upper edges:
    /// 500 + 250 = 750 and 200 - 100 = 100.
    /// </summary>
    [Fact]
    public void OnlyAHitInViewIsShownAndWhereTheCameraSeesIt()
    {
        foreach (var aside in new Vector3[] { new(-18, 0, 0), new(0, 11, 0), new(float.NaN), new(80 / 9f, 5, 0) })
            overlay.ShowAttack(default, Ahead + aside);

        var place = Assert.Single(labels.Children).Bounds;
        Assert.Equal((750, 100), (MathF.Round(place.X), MathF.Round(place.Y)));
    }

    [Fact]
    public void ALabelCostsLittleMemory()
    {
        // The first round takes the one-time costs, so only the second is measured, with the
        // frames of its whole second.
        Allocated();
        Assert.InRange(Allocated(), 0, 4096);

        long Allocated()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            overlay.ShowAttack(new(12, AttackFlag.Nothing), Ahead);
            game.Run(1);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    public void Dispose() => game.Dispose();
}
