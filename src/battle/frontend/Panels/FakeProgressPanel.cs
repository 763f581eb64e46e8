using Dustroad.Engine.Assets;
using Dustroad.Engine.Documents;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;

namespace Game.Playground;

/// <summary>Fills the experience bar at a slowly swinging speed. The battle has no say in it.</summary>
[Needs(typeof(ScreenDocument))]
public sealed class FakeProgressPanel : Behaviour
{
    private static readonly RequiredElement<ProgressBar> Bar = new("experience-progress");

    /// <summary>In bar units a second.</summary>
    [Setting, Limit(0)] private readonly float speedMin = 1, speedMax = 1;

    /// <summary>Radians of the swing in a second.</summary>
    [Setting] private readonly float speedPeriod = 1;

    public async Task ProgressAsync(CancellationToken token)
    {
        var bar = Bar.In(Owner.Get<ScreenDocument>()!.Root);
        var title = new char[96];
        for (float progress = 0, t = 0; !token.IsCancellationRequested; t += Clock.Delta)
        {
            var speed = speedMin + (speedMax - speedMin) * (0.5f + 0.5f * MathF.Sin(t * speedPeriod));
            bar.Value = progress += speed * Clock.Delta;

            // Most frames leave the title as it is, and those make no string.
            title.AsSpan().TryWrite($"{bar.Value:F0}/{bar.HighValue:F0}", out var length);
            if (!title.AsSpan(0, length).SequenceEqual(bar.Title))
                bar.Title = new(title, 0, length);
            await Loop.NextFrame(token);
        }
    }

    protected override void FirstFrame() => ProgressAsync(DestroyToken).Launch();
}
