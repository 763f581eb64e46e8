using Dustroad.Engine.Assets;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.Foundation;

namespace Game.UI;

/// <summary>Makes the toggle beside it show and change one of the audio switches. It reads the switch once.</summary>
[Needs(typeof(Toggle))]
public sealed class AudioToggle : Behaviour
{
    [Setting] private readonly Channel channel;
    [Inject] private readonly AudioManager audio = null!;

    public enum Channel : byte
    {
        Sound = 0,
        Music = 1,
    }

    protected override void FirstFrame()
    {
        var cell = channel switch
        {
            Channel.Sound => audio.IsSoundEnabled,
            Channel.Music => audio.IsMusicEnabled,
            _ => throw new NotImplementedException($"There is no audio switch for the channel {channel}."),
        };

        var toggle = Owner.Get<Toggle>()!;
        toggle.IsOn = cell.Value;
        toggle.ValueChanged.Add(cell.Set);
    }
}
