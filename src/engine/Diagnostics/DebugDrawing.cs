using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Diagnostics;

/// <summary>A behaviour that has something to show while its object is selected in a tool.</summary>
public interface IDebugDrawable
{
    void DrawDebug(IDebugCanvas canvas);
}

public sealed class DebugDrawing
{
    public IDebugCanvas? Canvas { get; set; }

    /// <summary>Lets the behaviours of an object draw, each in white and in world space to begin with.</summary>
    public void Draw(SceneObject selected)
    {
        if (Canvas is not { } canvas)
            return;
        foreach (var drawable in selected.Behaviours.OfType<IDebugDrawable>())
        {
            (canvas.Matrix, canvas.Color) = (Matrix4x4.Identity, Color.White);
            Guard.Call(drawable.DrawDebug, canvas);
        }
    }
}
