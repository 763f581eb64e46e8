/*
 * Fills a bar at a speed that swings between two limits until it is full.
 */
using Dustroad.Engine.Documents;

namespace Dustroad.Tests.Battle.Frontend;

public sealed class FakeProgressPanelTests
{
    [Fact]
    public void TheBarFillsAtASwingingSpeed()
    {
        using var game = new TestGame();
        var bar = game.Show("<ProgressBar name='experience-progress' highValue='20'/>",
            components: "!FakeProgressPanel {speedMin: 1, speedMax: 3, speedPeriod: 0.5}").Root.Find<ProgressBar>()!;

        // The integral of 2 + sin(t / 2) over the fast half of the swing.
        game.Run(2 * Math.PI);
        // The speed starts at the middle, 2, and swings by 1. That gives about 16.57, shown as 17.
        Assert.Equal(4 * Math.PI + 4, bar.Value, 0.1);
        Assert.Equal("17/20", bar.Title);
        Assert.Equal(bar.Value / 20, bar.Children[0].Bounds.Width / bar.Bounds.Width, 0.001);

        // Even at the lowest speed ten seconds add 10, far more than is missing, so the bar must
        // stop at 20.
        game.Run(10);
        Assert.Equal("20/20", bar.Title);
    }
}
