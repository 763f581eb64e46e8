using Autofac;
using Dustroad.Engine.Platform;

namespace Dustroad.Desktop.Services;

/// <summary>What a desktop has of a phone's platform services. None claims a success that it did not have.</summary>
public static class DesktopServices
{
    public static void Register(ContainerBuilder builder)
    {
        builder.RegisterType<BrowserOpener>().As<IUrlOpener>().SingleInstance();
        builder.RegisterType<AbsentReview>().As<IInAppReview>().SingleInstance();
        builder.RegisterType<AbsentNotifications>().As<INotifications, IPermissions>().SingleInstance();
        builder.RegisterType<AnalyticsLog>().As<IAnalyticsProvider>().SingleInstance();
        builder.RegisterType<AbsentSocialSdk>().As<ISocialSdk>().SingleInstance();
    }
}
