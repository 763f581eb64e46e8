/*
 * Pairs a stat id with an amount, which StatsBroker subtracts from the stat to pay and adds to
 * earn.
 */
using Dustroad.Engine.Assets;

namespace Game.Economy;

/// <summary>An amount of a stat.</summary>
public class StatWealth : IWealth
{
    [Setting(Required = true)] private readonly string statId = "";
    [Setting] private readonly double amount;

    public StatWealth() { }

    public StatWealth(string statId, double amount) => (this.statId, this.amount) = (statId, amount);

    public string Id => statId;

    public double Amount => amount;
}
