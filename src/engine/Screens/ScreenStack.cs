using Dustroad.Engine.Input;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Painting;
using Dustroad.Engine.Platform;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Screens;

/// <summary>Everything that lies flat on the screen, in one order, at one scale and on one input path.</summary>
public sealed class ScreenStack
{
    private const float UnitsAcrossShorterSide = 720;

    private readonly Display display;
    private readonly Roster<IScreenLayer> layers = new();
    private readonly List<IScreenLayer> sorted = [];
    private readonly PointerRouter pointer;
    private readonly Action<IScreenLayer> layOut;

    internal ScreenStack(FrameLoop loop, InputState input, Display display)
    {
        this.display = display;
        (pointer, Focus) = (new(this), new(this, input));
        layOut = layer => layer.Layout(Size);
        input.Received += pointer.Handle;
        input.Received += Focus.Handle;
        loop.Add(FramePhase.Layout, Layout);
    }

    /// <summary>Pixels to a screen unit. The screen is 1280x720 units when wide and 720x1280 when upright.</summary>
    public float Scale => MathF.Max(1, MathF.Min(display.Size.X, display.Size.Y)) / UnitsAcrossShorterSide;

    /// <summary>In screen units.</summary>
    public Vector2 Size => display.Size / Scale;

    public KeyboardFocus Focus { get; }

    /// <summary>From the bottom up.</summary>
    public IReadOnlyList<IScreenLayer> Layers => sorted;

    /// <summary>The highest window, or null while none is shown. The keys reach it and its own layers only.</summary>
    internal IScreenLayer? TopWindow => sorted.FindLast(static layer => layer.IsBlocking);

    /// <summary>The index of the lowest layer that the pointer reaches.</summary>
    internal int Floor => Math.Max(0, sorted.FindLastIndex(static layer => layer.IsBlocking));

    public void Add(IScreenLayer layer)
    {
        layers.Add(layer);
        Sort();
    }

    public void Remove(IScreenLayer layer)
    {
        layers.Remove(layer);
        Sort();
    }

    /// <summary>Whether the keys reach the layer: see <see cref="ReachesKeys"/>.</summary>
    public bool TakesKeys(IScreenLayer layer) => sorted.IndexOf(layer) is >= 0 and var index && ReachesKeys(index);

    /// <summary>
    /// While no window is shown, every layer does. Else the top window does, and the layers of its own objects over it,
    /// but not a layer over it that belongs to something else.
    /// </summary>
    internal bool ReachesKeys(int index)
    {
        if (index < Floor)
            return false;
        if (TopWindow is not Behaviour { Owner: var window })
            return true;
        for (var each = (sorted[index] as Behaviour)?.Owner; each is not null; each = each.Parent)
        {
            if (each == window)
                return true;
        }
        return false;
    }

    /// <summary>What takes the pointer at a point in screen units.</summary>
    public IPointerTarget? Pick(Vector2 point)
    {
        for (int i = sorted.Count - 1, floor = Floor; i >= floor; i--)
        {
            if (sorted[i].Pick(point) is { } target)
                return target;
        }
        return null;
    }

    /// <summary>Paints every layer with a painter that measures in pixels.</summary>
    public void Paint(IPainter painter)
    {
        foreach (var layer in sorted)
        {
            painter.Save();
            painter.Scale(new(Scale));
            Guard.Call(static job => job.layer.Paint(job.painter), (layer, painter));
            painter.Restore();
        }
    }

    private void Layout()
    {
        layers.Walk(layOut);
        Sort();
        pointer.RefreshHover();
        Focus.Refresh();
    }

    // By insertion, which keeps equals in their order and allocates nothing.
    private void Sort()
    {
        sorted.Clear();
        layers.Collect(sorted);
        for (var i = 1; i < sorted.Count; i++)
        {
            for (var j = i; j > 0 && sorted[j - 1].SortingOrder > sorted[j].SortingOrder; j--)
                (sorted[j - 1], sorted[j]) = (sorted[j], sorted[j - 1]);
        }
    }
}
