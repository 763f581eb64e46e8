/*
 * Shows a text given directly or looked up by key, and keeps it in one RichText that serves both
 * measuring and painting. The Text setter, SetText and a change of locale all end in Show, which
 * asks for a new layout if the text differs.
 */
using System.Text;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Painting;
using Dustroad.Engine.Text;

namespace Dustroad.Engine.Canvas;

/// <summary>Shows rich text, wrapped to its pane's width and midway between its top and bottom.</summary>
public sealed class TextWidget : Widget, ISizeProvider
{
    [Setting] private readonly string text = "";

    /// <summary>An entry of the default string table, shown in place of the text.</summary>
    [Setting, StringEntry] private readonly string? key;

    [Setting, Limit(1), AtMost(10_000)] private readonly float size = 24;
    [Setting] private readonly FontWeight weight;
    [Setting] private readonly TextAlign align = TextAlign.Center;
    [Setting] private readonly Outline outline;

    private char[] buffer = [];

    public TextWidget() => TakesPointer = false;

    public string Text
    {
        get => Content.Text.ToString();
        set => Show(value);
    }

    /// <summary>
    /// Made on first use, from the key if there is one. Later texts arrive through Show.
    /// </summary>
    private RichText Content => field ??= new(Runtime) { Text = key is null ? text : Runtime.Localization.Get(key) };

    /// <summary>Sets the text without making a string of it.</summary>
    public void SetText(StringBuilder builder)
    {
        // Doubling spares arrays as the text grows: 10 characters make room for 20.
        if (buffer.Length < builder.Length)
            buffer = new char[2 * builder.Length];
        builder.CopyTo(0, buffer, builder.Length);
        Show(buffer.AsSpan(0, builder.Length));
    }

    /// <summary>
    /// The height depends on the pane's current width, so the width has to be settled first.
    /// </summary>
    float ISizeProvider.Preferred(Axis axis) => axis == Axis.Horizontal
        ? Content.Layout(new(size, weight)).X
        : Content.Layout(new(size, weight), Pane.Rect.Width).Y;

    protected override void Wake() => Runtime.Localization.LocaleChanged += Translate;

    protected override void Destroyed() => Runtime.Localization.LocaleChanged -= Translate;

    protected internal override void Paint(IPainter painter, Rect box)
    {
        // Measuring may have left the shared lines laid out for another width, or for none.
        Content.Layout(new(size, weight), box.Width);
        Content.Paint(painter, box, align, Color, outline);
    }

    /// <summary>
    /// With a key, a change of locale replaces whatever Text or SetText had set.
    /// </summary>
    private void Translate()
    {
        if (key is not null)
            Show(Runtime.Localization.Get(key));
    }

    private void Show(ReadOnlySpan<char> value)
    {
        if (!value.SequenceEqual(Content.Text))
            Pane.RequestLayout();
        Content.Text = value;
    }
}
