namespace Game.Playground;

/// <summary>One piece of the ally's equipment, as the card strip shows it.</summary>
public readonly record struct Card(CardInfo? Info, int Rarity, int Level);
