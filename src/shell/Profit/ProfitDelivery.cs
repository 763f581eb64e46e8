using Dustroad.Engine.Scopes;
using Game.Economy;
using Game.Foundation;

namespace Game.Shell;

/// <summary>Earns every profit that is published in its scene.</summary>
public sealed class ProfitDelivery(IMessageReceiver<ProfitMessage> messanger, Exchange exchange) : IStart, IDisposable
{
    public void Start() => messanger.Listen(Deliver);

    public void Deliver(ProfitMessage message) => exchange.Earn(message.Profit);

    public void Dispose() => messanger.Forget(Deliver);
}
