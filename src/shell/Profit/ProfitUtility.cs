using Autofac;
using Dustroad.Engine.Scopes;
using Game.Foundation;

namespace Game.Shell;

public static class ProfitUtility
{
    /// <summary>A sender asks for the <see cref="Messenger{T}"/> of <see cref="ProfitMessage"/>.</summary>
    public static void RegisterProfit(this ContainerBuilder builder)
    {
        builder.RegisterType<Messenger<ProfitMessage>>().AsSelf().AsImplementedInterfaces().SingleInstance();
        builder.AddEntryPoint<ProfitDelivery>();
    }
}
