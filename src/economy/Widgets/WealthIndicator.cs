/*
 * Lets a trade button show its wealth, or null for none, through any kind of display.
 */
using Dustroad.Engine.Scenes;

namespace Game.Economy;

public abstract class WealthIndicator : Behaviour
{
    public abstract void SetWealth(IWealth? wealth);
}
