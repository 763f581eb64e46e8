using Dustroad.Engine.Assets;
using Dustroad.Engine.Documents;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Audio;

/// <summary>Plays whenever the root of the screen document beside it gains a style class.</summary>
[Needs(typeof(ScreenDocument))]
public sealed class StyleClassSound : AudioSource
{
    [Setting(Required = true)] private readonly string styleClass = "";

    private Element root = null!;
    private bool hadClass;

    protected override void Wake() => root = Owner.Get<ScreenDocument>()!.Root;

    protected internal override void LateTick()
    {
        var hasClass = root.HasClass(styleClass);
        if (hasClass && !hadClass)
            Play();
        hadClass = hasClass;
    }
}
