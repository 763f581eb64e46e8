using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Canvas;

/// <summary>A behaviour that works on its object's rectangle.</summary>
[Needs(typeof(Pane))]
public abstract class PaneBehaviour : Behaviour
{
    public Pane Pane => field ??= Owner.Get<Pane>()!;
}
