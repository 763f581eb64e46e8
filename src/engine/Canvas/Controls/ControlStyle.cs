using Dustroad.Engine.Assets;
using Dustroad.Engine.Text;

namespace Dustroad.Engine.Canvas;

/// <summary>How controls show their states.</summary>
public sealed class ControlStyle : Asset
{
    /// <summary>A state that is not listed looks plain.</summary>
    [Setting]
    public IReadOnlyDictionary<ControlState, Look> Looks { get; init; } = new Dictionary<ControlState, Look>();

    /// <summary>Drawn around the control that has the keyboard, as far from it as it is wide.</summary>
    [Setting] public Outline FocusRing { get; init; }

    /// <summary>About how long a change of look takes, in seconds.</summary>
    [Setting, Limit(0.001)] public float Duration { get; init; } = 0.1f;

    public readonly record struct Look()
    {
        /// <summary>Laid over the control.</summary>
        [Setting] public Color Wash { get; init; }

        [Setting, Limit(0)] public float Scale { get; init; } = 1;

        [Setting, Limit(0, 1)] public float Opacity { get; init; } = 1;
    }
}
