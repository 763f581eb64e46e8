/*
 * Carries a modal from its first frame to its destruction and reports each stage by a signal.
 * ModalsManager calls Init, hands over the injection scope through Keep and sets the draw order.
 * Leaving goes through Disappear, which plays the appearer if there is one, and ends in
 * DisappearInstant, which destroys the owner. Destroyed then raises the last signal, by which the
 * manager drops the modal from its stack.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;
using Game.Foundation;

namespace Game.UI;

/// <summary>A window that opens over the game, in the stack of a <see cref="ModalsManager"/>.</summary>
[OnePerObject]
public abstract class Modal : Behaviour, IDisposable
{
    [Setting] private readonly bool unique;
    /// <summary>
    /// Null makes the modal come and go at once.
    /// </summary>
    [Setting, FormerName("disappearer")] private readonly IModalAppearer? appearer;
    [Setting] private readonly Signal appeared = new();
    [Setting] private readonly Signal willDisappear = new();
    [Setting] private readonly Signal disappeared = new();
    [Setting] private readonly Signal<bool> obscured = new();

    private readonly Mutable<bool> isDisappearing = new();
    private readonly Mutable<bool> isObscured = new();
    /// <summary>
    /// Null until Init, so IsSource matches no template before that.
    /// </summary>
    private Template? sourceTemplate;
    private IDisposable? argumentScope;
    private bool isDestructionDue;

#pragma warning disable CS0169, IDE0051 // Unused on purpose: so far, whoever waits for the end listens to Disappeared.
    private Action? disappearCallback;
#pragma warning restore CS0169, IDE0051

    public bool IsUnique => unique;

    public Signal Appeared => appeared;

    public Signal WillDisappear => willDisappear;

    public Signal Disappeared => disappeared;

    public IReadOnlyMutable<bool> IsDisappearing => isDisappearing;

    public IReadOnlyMutable<bool> IsObscured => isObscured;

    /// <summary>Destroyed, or to be at the end of this frame.</summary>
    internal bool IsGone => isDestructionDue || !IsAlive;

    public void Init(Template template) => (sourceTemplate, Owner.Name) = (template, template.Name);

    public bool IsSource(Template template) => sourceTemplate == template;

    /// <summary>Leaves with the appearer's animation. Asking again cuts that short.</summary>
    public void Disappear()
    {
        if (isDisappearing.Value || appearer is null)
        {
            DisappearInstant();
            return;
        }
        willDisappear.Raise();
        isDisappearing.Value = true;
        appearer.Disappear(DisappearInstant);
    }

    public void DisappearInstant()
    {
        // Skipped after an animated start, since Disappear has raised the signal by then.
        if (!isDisappearing.Value)
        {
            isDisappearing.Value = true;
            willDisappear.Raise();
        }
        // Marks it gone at once, so that TryFind passes over it for the rest of the frame.
        isDestructionDue = true;
        Owner.Destroy();
    }

    public virtual void Dispose()
    {
        if (Owner.IsAlive)
            Disappear();
    }

    /// <summary>
    /// Overrides must call this, or the obscured state stops following the stack.
    /// </summary>
    public virtual void SetDrawOrder(int drawOrder, bool isObscured) => this.isObscured.Value = isObscured;

    /// <summary>Holds the scope that the modal was last injected from, and ends the one before.</summary>
    internal void Keep(IDisposable? scope)
    {
        argumentScope?.Dispose();
        argumentScope = scope;
    }

    protected override void FirstFrame()
    {
        isObscured.ListenNow(obscured.Raise);
        if (appearer is null)
            appeared.Raise();
        else
            appearer.Appear(appeared.Raise);
    }

    protected override void Destroyed()
    {
        // Listeners run while the argument scope is still open.
        disappeared.Raise();
        Keep(null);
    }
}
