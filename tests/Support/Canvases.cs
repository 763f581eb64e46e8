using Dustroad.Engine.Canvas;
using Dustroad.Engine.Input;
using Dustroad.Engine.Scenes;

namespace Dustroad.Tests.Support;

public static class Canvases
{
    /// <summary>Opens a canvas with the given children, and steps the frame that lays it out.</summary>
    public static void ShowCanvas(this TestGame game, string children)
    {
        game.Spawn($"components: [!CanvasRoot {{}}]\nchildren:\n  {children.ReplaceLineEndings("\n  ")}");
        game.Step();
    }

    /// <summary>The behaviour of a kind on the first object of that name which has one.</summary>
    public static T Named<T>(this TestGame game, string name) where T : Behaviour =>
        game.Runtime.Scenes.FindAll<T>(includeInactive: true).First(each => each.Owner.Name == name);

    /// <summary>A pane's rectangle in pixels from the top left.</summary>
    public static Rect PixelsOf(this TestGame game, string name)
    {
        var pane = game.Named<Pane>(name);
        var min = Vector2.Transform(pane.Rect.Min, pane.ToScreen);
        var max = Vector2.Transform(pane.Rect.Max, pane.ToScreen);
        return new(Vector2.Round(new(min.X, game.Runtime.Display.Size.Y - max.Y)), Vector2.Round(max - min));
    }

    public static void ClickOn(this TestGame game, string name) => game.Click(game.PixelsOf(name).Center);

    public static void Point(this TestGame game, InputKind kind, Vector2 pixel)
    {
        game.Runtime.Input.Post(new(kind, Position: pixel));
        game.Step();
    }
}
