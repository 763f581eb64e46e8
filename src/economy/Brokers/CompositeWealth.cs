/*
 * Keeps the pieces of a bundle in an array and exposes them in order; a piece may itself be a
 * bundle.
 */
using System.Collections;
using Dustroad.Engine.Assets;

namespace Game.Economy;

/// <summary>A bundle of wealths of any kind.</summary>
public sealed class CompositeWealth : IWealth, IReadOnlyCollection<IWealth>
{
    [Setting] private readonly IWealth[] wealths = [];

    public CompositeWealth() { }

    /// <summary>
    /// Copies the sequence, so later changes to it do not reach the bundle.
    /// </summary>
    public CompositeWealth(IEnumerable<IWealth> wealths) => this.wealths = [.. wealths];

    public int Count => wealths.Length;

    public IEnumerator<IWealth> GetEnumerator() => wealths.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
