namespace Game.Economy;

/// <summary>A price or an income. Its exact type selects its broker.</summary>
public interface IWealth;
