using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Documents;

/// <summary>Sheets style its two children by the classes "progress-fill" and "progress-title".</summary>
public sealed class ProgressBar : Element
{
    private readonly Element fill = new();
    private readonly Label title = new();
    private float low;
    private float high = 100;
    private float current;

    public ProgressBar()
    {
        fill.AddClass("progress-fill");
        title.AddClass("progress-title");
        Add(fill);
        Add(title);
        Value = 0;
    }

    [Setting] public float LowValue { get => low; set => Set(out low, value); }

    [Setting] public float HighValue { get => high; set => Set(out high, value); }

    /// <summary>Reads as no less than the low value and no more than the high one.</summary>
    [Setting]
    public float Value { get => float.MaxNumber(low, MathF.Min(current, high)); set => Set(out current, value); }

    [Setting] public string Title { get => title.Text; set => title.Text = value; }

    private void Set(out float stored, float value)
    {
        stored = value;
        fill.Style[StyleProperty.Size[0]] = new(ValueKind.Percent, high > low ? 100 * (Value - low) / (high - low) : 0);
    }
}
