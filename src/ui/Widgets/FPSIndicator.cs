/*
 * Rewrites the label each tick from the figures of PerformanceAuditor: two low quantiles on the
 * first line, and the mean with its deviation on the second, coloured by fpsColor. One builder is
 * reused for the text.
 */
using System.Text;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Painting;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.Foundation;

namespace Game.UI;

/// <summary>Shows the low frame rates, dimmed until they are representative, and below them the recent mean.</summary>
[Needs(typeof(Widget))]
public sealed class FPSIndicator : Behaviour
{
    private const float BestRate = 60;

    [Setting] private readonly TextWidget? label;

    /// <summary>Over the frame rates from 0 to 60.</summary>
    [Setting] private readonly Gradient fpsColor = new();

    [Inject] private readonly PerformanceAuditor performance = null!;

    private readonly StringBuilder text = new();

    protected override void Tick()
    {
        // The label is optional and may be destroyed before this object.
        if (label is not { IsAlive: true })
            return;

        var mean = performance.GetFramesPerSecondTemporalMean();
        // A mean of 30 takes the colour at 30 / 60 = 0.5, the middle of the gradient.
        var (r, g, b, a) = new ByteColor(fpsColor.At(mean / BestRate));
        text.Clear()
            .Append(performance.IsRepresentative.Value ? "<alpha=#FF>" : "<alpha=#44>")
            .Append($"{performance.GetFramesPerSecondQuantile(1):00}<1% ")
            .Append($"{performance.GetFramesPerSecondQuantile(3):00}<3%\n")
            .Append($"</color><color=#{r:X2}{g:X2}{b:X2}{a:X2}>")
            .Append($"{mean:F1}±{performance.GetFramesPerSecondTemporalDeviation():F1}");
        label.SetText(text);
    }
}
