using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Rendering;

/// <summary>The background. Without one, it has the colour of the fog.</summary>
public sealed class Sky : Behaviour
{
    /// <summary>By degrees above the horizon, laid over the fog's colour as strongly as their alpha says.</summary>
    [Setting] public Gradient Colors { get; private set; } = new();
}
