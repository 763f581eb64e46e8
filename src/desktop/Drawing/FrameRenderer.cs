/*
 * Draws the world first and the screens on top, into the same frame. The constructor renders each
 * sprite to an image once, and the screens look these images up by sprite, so asking for a sprite
 * that was not passed in throws.
 */
using Dustroad.Desktop.Painting;
using Dustroad.Engine.Assets;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Dustroad.Desktop.Drawing;

/// <summary>Draws a whole frame: the world, and the screens over it.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly Runtime runtime;
    private readonly WorldRenderer world;
    private readonly ScreenRenderer screens;
    private readonly Dictionary<TemplateSprite, SKImage> icons;

    public FrameRenderer(GL gl, Runtime runtime, InterFont font, IEnumerable<TemplateSprite> sprites)
    {
        var drawer = new MeshDrawer(gl);
        // ToDictionary draws all icons at once, before the studio is disposed; a sprite listed
        // twice would throw.
        using (var studio = new IconStudio(gl, drawer))
            icons = sprites.ToDictionary(sprite => sprite, studio.Draw);
        this.runtime = runtime;
        world = new(gl, drawer, runtime);
        screens = new(font, sprite => icons[sprite]);
    }

    /// <summary>False when there is nothing to show, as between two scenes.</summary>
    public bool Draw()
    {
        var hasWorld = world.Draw();
        screens.Draw(runtime.Screens, runtime.Display.Size);
        // Screens alone make a picture too; on false the host skips presenting.
        return hasWorld || runtime.Screens.Layers.Count > 0;
    }

    public void Dispose()
    {
        world.Dispose();
        screens.Dispose();
        foreach (var icon in icons.Values)
            icon.Dispose();
    }
}
