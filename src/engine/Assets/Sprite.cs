namespace Dustroad.Engine.Assets;

/// <summary>A picture that screens and rich text can show.</summary>
public abstract class Sprite : Asset;

/// <summary>A picture of a template's models, on a clear background.</summary>
public sealed class TemplateSprite : Sprite
{
    [Setting(Required = true)] public Template Template { get; init; } = null!;

    /// <summary>How the template is turned in front of the viewer.</summary>
    [Setting] public Quaternion Rotation { get; init; } = Rotations.FromAngles(new(-14, 28, 0));
}
