/*
 * Builds a catalogue of named systems, installs it in a world and records in one list when the
 * systems and the loop's own callbacks run. The world takes part for one frame and is then
 * removed, so the second frame shows the callbacks alone.
 */
using Dustroad.Engine.Entities;
using Dustroad.Engine.Loop;

namespace Dustroad.Tests.Engine.Entities;

public sealed class SystemTests
{
    [Fact]
    public void SystemsRunInTheFrameOrderOnScaledTimeAndAFailureStopsNoOther()
    {
        using var game = new TestGame { FrameTime = 0.5f };
        var (world, calls) = (new World("Test"), new List<string>());
        // "Unoffered" is listed but never offered, and is passed over without an error in the log.
        var catalogue = new SystemCatalogue(new(["A"], [new("Group", "Broken", "B"), "Unoffered", "C"], ["D"]))
            .Offer("Group", _ => new SystemGroup())
            .Offer("Broken", _ => new Step(_ => throw new InvalidOperationException("broken")));
        // Offered in reverse, so the order of the calls can only come from the lists above. The
        // step is 0.5 * 0.5 = 0.25 s, and times 4 it reads as 1.
        foreach (var name in new[] { "D", "C", "B", "A" })
            catalogue.Offer(name, _ => new Step(dt => calls.Add($"{name}{dt * 4}")));
        catalogue.Install(world);
        game.Runtime.Loop.Add(FramePhase.Update, () => calls.Add("update"));
        game.Runtime.Loop.Add(FramePhase.Animation, () => calls.Add("animation"));
        game.Runtime.Clock.Scale = 0.5f;

        game.Runtime.Worlds.Add(world);
        game.Step();
        game.Runtime.Worlds.Remove(world);
        game.Step();

        Assert.Equal(["A1", "update", "B1", "C1", "animation", "D1", "update", "animation"], calls);
        Assert.Equal(["broken"], game.Log.Take(LogLevel.Exception));
        Assert.Throws<ArgumentException>(() => catalogue.Offer<Step>());
    }

    private sealed class Step(Action<float> update) : WorldSystem
    {
        protected override void Update(float dt) => update(dt);
    }
}
