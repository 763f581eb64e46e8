using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Game.Foundation;

/// <summary>Tells the display whether it may sleep, and how many frames a second the game wants.</summary>
public sealed class DisplayPerformance : Behaviour
{
    [Setting] private readonly SleepTimeout sleepTimeout = SleepTimeout.NeverSleep;
    [Setting] private readonly TargetFrameRate targetFrameRate = TargetFrameRate.Default;

    public enum SleepTimeout : sbyte
    {
        NeverSleep = -1,
        SystemSetting = -2,
    }

    public enum TargetFrameRate : sbyte
    {
        Default = -1,
        FPS_30 = 30,
        FPS_60 = 60,

        /// <summary>The display's refresh rate, but at least 60.</summary>
        FPS_MAX = 127,
    }

    protected override void Enabled()
    {
        var display = Runtime.Display;
        display.KeepAwake = sleepTimeout == SleepTimeout.NeverSleep;
        display.TargetFrameRate = targetFrameRate == TargetFrameRate.FPS_MAX
            ? Math.Max(60, double.IsFinite(display.RefreshRate) ? (int)display.RefreshRate : 0)
            : (int)targetFrameRate;
    }
}
