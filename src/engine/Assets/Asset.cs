namespace Dustroad.Engine.Assets;

/// <summary>
/// Content that exists once, however many objects use it. A setting names it by its address, or describes it in place.
/// </summary>
public abstract class Asset : IPlaced
{
    /// <summary>The file's name without its extension, unless content gives another.</summary>
    [Setting] public string Name { get; set; } = "";

    public Place Place { get; set; }

    /// <summary>Called once, after the assets that this one refers to; never by a content check.</summary>
    protected internal virtual void Enable(Runtime runtime) { }

    public override string ToString() => Name;
}
