using Game.Foundation;

namespace Game.Economy;

public sealed class StatsState : MutableBase;
