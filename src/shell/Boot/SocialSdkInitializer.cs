using Autofac;
using Dustroad.Engine.Platform;
using Dustroad.Engine.Scenes;

namespace Game.Shell;

/// <summary>Starts the social network's SDK once in a process; later copies remove themselves.</summary>
public sealed class SocialSdkInitializer : Behaviour
{
    internal static bool isInitialized;

    protected override void Wake()
    {
        if (isInitialized)
        {
            RemoveFromOwner();
            return;
        }
        Runtime.Services.Resolve<ISocialSdk>().Initialize();
        isInitialized = true;
    }
}
