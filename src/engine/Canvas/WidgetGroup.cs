using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Canvas;

/// <summary>Fades or disables everything on and below its object at once.</summary>
[OnePerObject]
public sealed class WidgetGroup : Behaviour
{
    [Setting, Limit(0, 1)] public float Opacity { get; set; } = 1;

    [Setting] public bool IsInteractable { get; set; } = true;

    internal static bool AllowsInput(SceneObject? target) => target is null ||
        target.Get<WidgetGroup>() is not { IsEnabled: true, IsInteractable: false } && AllowsInput(target.Parent);
}
