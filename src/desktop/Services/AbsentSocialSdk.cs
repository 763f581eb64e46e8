/*
 * Meets the social SDK contract by logging the request and connecting nothing.
 */
using Dustroad.Engine.Platform;

namespace Dustroad.Desktop.Services;

internal sealed class AbsentSocialSdk : ISocialSdk
{
    public void Initialize() => Log.Info("Social SDK: asked to start; the desktop has no social network to connect to");
}
