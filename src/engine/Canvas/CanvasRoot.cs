/*
 * Joins Runtime.Screens while enabled and gives it one canvas to lay out, paint and pick from.
 * Layout gathers the running behaviours of the object tree into members, and runs LayoutPass only
 * when something has changed. Pick and CollectFocusable read that list, so they depend on an
 * earlier Layout, while Paint walks the tree itself through CanvasPainter.
 */
using System.Runtime.InteropServices;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Painting;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Screens;

namespace Dustroad.Engine.Canvas;

/// <summary>A canvas: a pane as large as the screen, which shows the widgets below it as one screen layer.</summary>
public sealed class CanvasRoot : Pane, IScreenLayer, IPointerTarget
{
    private List<Behaviour> members = [];
    private List<Behaviour> formerMembers = [];
    private Vector2 laidOutSize;

    [Setting] public int SortingOrder { get; set; }

    [Setting] public bool IsBlocking { get; set; }

    /// <summary>
    /// Its own space starts at the pivot, so with a pivot of 0.5 on a 1920 by 1080 display the
    /// origin lands on (960, 540).
    /// </summary>
    public override Matrix3x2 ToScreen =>
        Matrix3x2.CreateScale(Runtime.Screens.Scale) * Matrix3x2.CreateTranslation(Runtime.Display.Size * Pivot);

    internal bool NeedsLayout { get; set; }

    private protected override Vector2 Extent => Runtime.Screens.Size;

    void IScreenLayer.Layout(Vector2 size)
    {
        (members, formerMembers) = (formerMembers, members);
        members.Clear();
        Gather(Owner);
        // Comparing the lists catches a behaviour that came, went or moved. The flag is cleared
        // after the run because sizes set by arrangers raise it again.
        if (NeedsLayout || size != laidOutSize ||
            !CollectionsMarshal.AsSpan(members).SequenceEqual(CollectionsMarshal.AsSpan(formerMembers)))
            LayoutPass.Run(members);
        (NeedsLayout, laidOutSize) = (false, size);
    }

    void IScreenLayer.Paint(IPainter painter)
    {
        painter.Transform(PaneSpace.Flip * this.ToUnits(Runtime.Screens));
        CanvasPainter.Paint(painter, Owner);
    }

    IPointerTarget? IScreenLayer.Pick(Vector2 point)
    {
        // Gather puts parents before children, as painting does, so going backwards meets the
        // topmost widget first.
        for (var i = members.Count - 1; i >= 0; i--)
        {
            if (members[i] is Widget { IsRunning: true, TakesPointer: true, Pane: var pane } &&
                pane.Rect.Contains(pane.FromUnits(Runtime.Screens, point)))
                return pane.Owner.GetAbove<Control>() ?? (IPointerTarget)this;
        }
        return null;
    }

    void IScreenLayer.CollectFocusable(List<IFocusable> into)
    {
        foreach (var member in members)
        {
            // A control may have stopped since the last Layout, so this asks again.
            if (member is Control { IsRunning: true, CanInteract: true } control)
                into.Add(control);
        }
    }

    // A widget that belongs to no control only keeps the pointer from what lies under it.
    void IPointerTarget.HandlePointer(PointerAction action, Vector2 point) { }

    /// <summary>Whether a child is shown with its parent: a canvas inside another is a layer of its own.</summary>
    internal static bool Includes(SceneObject child) => child.IsSwitchedOn && child.Get<CanvasRoot>() is null;

    protected override void Enabled() => Runtime.Screens.Add(this);

    protected override void Disabled() => Runtime.Screens.Remove(this);

    private void Gather(SceneObject parent)
    {
        for (var i = 0; i < parent.Behaviours.Count; i++)
        {
            if (parent.Behaviours[i].IsRunning)
                members.Add(parent.Behaviours[i]);
        }
        for (var i = 0; i < parent.Children.Count; i++)
        {
            // A nested canvas joins Runtime.Screens by itself and gathers its own members.
            if (Includes(parent.Children[i]))
                Gather(parent.Children[i]);
        }
    }
}
