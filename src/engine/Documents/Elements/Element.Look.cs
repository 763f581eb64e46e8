using Dustroad.Engine.Assets;
using Dustroad.Engine.Painting;

namespace Dustroad.Engine.Documents;

public partial class Element
{
    internal Box Box;

    private readonly List<string> classes = [];

    /// <summary>Tells the name of the property whose transition has run to its end.</summary>
    public event Action<Element, string>? TransitionEnded;

    /// <summary>In the order they were added.</summary>
    public IReadOnlyList<string> Classes => classes;

    /// <summary>Styles this element and those below it.</summary>
    [Setting]
    public StyleSheet? Sheet { get; set => Restyle(ref field, value); }

    /// <summary>Once set, it holds over the sheets.</summary>
    public Sprite? BackgroundImage
    {
        get => (Sprite?)Style[StyleProperty.Image].Reference;
        set => Style[StyleProperty.Image] = new(ValueKind.Sprite, Reference: value);
    }

    /// <summary>What border and padding leave, from the element's own top left corner.</summary>
    public Rect ContentRect
    {
        get
        {
            Document?.Update();
            return Inside;
        }
    }

    /// <summary>In screen units, as laid out: without translate, scale and rotate.</summary>
    public Rect Bounds
    {
        get
        {
            Document?.Update();
            return new(Box.Frame.Min + (Parent?.Bounds.Min ?? Vector2.Zero), Box.Frame.Size);
        }
    }

    internal ElementStyle Style { get; }

    internal Rect Inside => new(Style.Rim.Before, Vector2.Max(Box.Frame.Size - Style.Rim.Total, Vector2.Zero));

    [Setting]
    private string Class
    {
        set
        {
            foreach (var name in value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                AddClass(name);
        }
    }

    public bool HasClass(string name) => classes.Contains(name);

    public void AddClass(string name) => ToggleClass(name, true);

    public void RemoveClass(string name) => ToggleClass(name, false);

    public void ToggleClass(string name, bool isSet)
    {
        if (HasClass(name) == isSet)
            return;
        if (isSet)
            classes.Add(name);
        else
            classes.Remove(name);
        Style.Invalidate();
    }

    /// <summary>Sets left and top, which place an element whose position is absolute.</summary>
    public void SetPosition(float left, float top)
    {
        Style[StyleProperty.Inset[3]] = new(ValueKind.Pixels, left);
        Style[StyleProperty.Inset[0]] = new(ValueKind.Pixels, top);
    }

    internal void InvalidateLayout()
    {
        for (var element = this; element is not null; element = element.Parent)
            (element.Box.IsArranged, element.Box.MeasuredFor) = (false, null);
    }

    internal void EndTransition(string property) => TransitionEnded?.Invoke(this, property);

    /// <summary>The size of what the element shows besides its children.</summary>
    internal virtual Vector2 MeasureContent(float maxWidth) => Vector2.Zero;

    internal virtual void PaintContent(IPainter painter) { }

    private void Restyle<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        Style.Invalidate();
    }
}
