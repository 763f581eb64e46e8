/*
 * Wraps and draws a text, which is set directly or follows a string table entry. Measuring and
 * painting both go through SetLines, which lays out one kept RichText for the width at hand. A new
 * text invalidates the layout of the element and all above it.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Painting;
using Dustroad.Engine.Text;

namespace Dustroad.Engine.Documents;

/// <summary>Rich text, wrapped at the element's width.</summary>
public class Label : Element
{
    private RichText? lines;
    private (string? Table, string Entry)? binding;

    [Setting]
    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InvalidateLayout();
        }
    } = "";

    [Setting, StringEntry]
    private string Entry { set => BindText(null, value); }

    /// <summary>Makes the text follow an entry of a string table, or of the project's default table.</summary>
    public void BindText(string? table, string entry)
    {
        // Only the first binding subscribes, so binding again does not translate twice on
        // attaching.
        if (binding is null)
            Attached += Translate;
        binding = (table, entry);
        Translate();
    }

    /// <summary>
    /// Does nothing without a binding or a runtime. A label bound before it joins a document gets
    /// its text when Attached is raised.
    /// </summary>
    internal void Translate()
    {
        if (binding is var (table, entry) && Document?.Owner.Runtime is { } runtime)
            Text = runtime.Localization.Get(table ?? runtime.Project.DefaultTable, entry);
    }

    /// <summary>
    /// An empty text takes no room, not even the height of a line.
    /// </summary>
    internal override Vector2 MeasureContent(float maxWidth) => Text == "" ? Vector2.Zero : SetLines(maxWidth).Size;

    internal override void PaintContent(IPainter painter) => SetLines(Inside.Width).Paint(
        painter, Inside,
        Style[StyleProperty.Alignment].Word switch
        {
            "center" => TextAlign.Center,
            "right" => TextAlign.Right,
            _ => TextAlign.Left,
        },
        Style[StyleProperty.TextColor].Color,
        new(Style[StyleProperty.OutlineWidth].Number, Style[StyleProperty.OutlineColor].Color));

    /// <summary>
    /// The first call needs a document with a runtime. Layout is repeated each time because the
    /// width measured may differ from the width painted.
    /// </summary>
    private RichText SetLines(float maxWidth)
    {
        var weight = Style[StyleProperty.Weight].Word == "bold" ? FontWeight.Bold : FontWeight.Regular;
        lines ??= new(Document!.Owner.Runtime!);
        lines.Text = Text;
        lines.Layout(new(Style[StyleProperty.FontSize].Number, weight), maxWidth);
        return lines;
    }
}
