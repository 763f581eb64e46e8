namespace Game.Economy;

/// <summary>Its exact type selects the broker that is built for it.</summary>
public interface IBrokerConfig;

/// <summary>Shows, pays and earns one kind of wealth. A result may come inside the call or later.</summary>
public interface IBroker
{
    Type WealthType { get; }

    /// <summary>The icon as rich text.</summary>
    string GetIconLabel(IWealth wealth);

    string FormatAmount(IWealth wealth);

    string FormatFull(IWealth wealth);

    bool CanPay(IWealth price);

    void Pay(IWealth price, Action<IWealth, bool>? resultHandler);

    void Earn(IWealth income, Action<IWealth, bool>? resultHandler);

    /// <summary>Subscribes to whatever may change <see cref="CanPay"/> of this wealth.</summary>
    void Listen(IWealth wealth, Action callback);

    void Forget(IWealth wealth, Action callback);
}
