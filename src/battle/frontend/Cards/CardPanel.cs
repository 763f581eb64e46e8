/*
 * Keeps a card's rarity, level and info as observable values, whose listeners, set up in the
 * constructor, update the child elements and the style class. Values come either from the settings
 * or all together through Bind.
 */
using System.Globalization;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Documents;
using Game.Foundation;

namespace Game.Playground;

/// <summary>Shows one card: its icon, its level, and its rarity as a style class.</summary>
public sealed class CardPanel : Element
{
    private const string RarityPrefix = "rarity-";

    private readonly Element icon = new() { Name = "icon" };
    private readonly Label levelLabel = new() { Name = "level" };

    public CardPanel()
    {
        Add(icon);
        levelLabel.AddClass("card-level");
        Add(levelLabel);
        Rarity.ListenNow(ShowRarity);
        Level.ListenNow(level => levelLabel.Text = level.ToString(CultureInfo.InvariantCulture));
        CardInfo.ListenNow(info => icon.BackgroundImage = info?.Icon);
    }

    public Mutable<int> Rarity { get; } = new(0);

    public Mutable<int> Level { get; } = new(1);

    public Mutable<CardInfo?> CardInfo { get; } = new();

    /// <summary>
    /// Settings are held to a lowest value, here 0 and for the level 1, so a rarity of -3 becomes
    /// 0. Bind passes a card's numbers on as they are.
    /// </summary>
    [Setting] private int RarityValue { set => Rarity.Value = Math.Max(value, 0); }

    [Setting] private int LevelValue { set => Level.Value = Math.Max(value, 1); }

    [Setting] private CardInfo? CardInfoValue { set => CardInfo.Value = value; }

    public void Bind(Card card) => (Rarity.Value, Level.Value, CardInfo.Value) = (card.Rarity, card.Level, card.Info);

    private void ShowRarity(int rarity)
    {
        // The earlier class goes first, so that the styles of two rarities do not mix: from 2 to
        // 3, "rarity-2" is removed and "rarity-3" added.
        if (Classes.FirstOrDefault(name => name.StartsWith(RarityPrefix, StringComparison.Ordinal)) is { } earlier)
            RemoveClass(earlier);
        AddClass(RarityPrefix + rarity.ToString(CultureInfo.InvariantCulture));
    }
}
