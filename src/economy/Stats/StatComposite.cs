using Game.Foundation;

namespace Game.Economy;

/// <summary>A base times a multiplier, plus named additions. Every update notifies, changed or not.</summary>
public class StatComposite(string id, StatInfo info, double initialValue) : MutableBase<double>, IStat
{
    private Dictionary<string, double>? additions;
    private double value = initialValue;

    public string Id { get; } = id;

    public StatInfo Info { get; } = info;

    /// <summary>A write shows in <see cref="Value"/> only after <see cref="UpdateValue"/>.</summary>
    public double Base { get; set; } = initialValue;

    public double Multiplier { get; } = 1;

    /// <inheritdoc cref="Base"/>
    public double Addition { get; set; }

    /// <summary>Reads the whole, but writes the base.</summary>
    public double Value
    {
        get => value;
        set
        {
            Base = value;
            UpdateValue();
        }
    }

    /// <summary>Sets the addition of that id, replacing an earlier one.</summary>
    public virtual void Add(string additionId, double additionAmount)
    {
        additions ??= new(IdUtility.Comparer);
        additions[additionId] = additionAmount;
        Addition = additions.Values.Sum();
        UpdateValue();
    }

    /// <summary>Removes the addition of that id, whatever its amount.</summary>
    public virtual void UnAdd(string additionId, double additionAmount)
    {
        if (additions is null || !additions.Remove(additionId))
            return;
        Addition = additions.Values.Sum();
        UpdateValue();
    }

    public void UpdateValue() => Notify(value = Addition + Base * Multiplier);

    public override string ToString()
    {
        var entries = additions?.Select(entry => $"({entry.Key}={Info.Format(entry.Value)})").ToArray() ?? [];
        var added = entries switch
        {
            [] => Info.Format(Addition),
            [var only] => only,
            _ => $"({Info.Format(Addition)}={string.Join(" + ", entries)})",
        };
        return $"{Id}: {Info.Format(value)} = {Info.Format(Base)} * {Info.Format(Multiplier)} + {added}";
    }
}
