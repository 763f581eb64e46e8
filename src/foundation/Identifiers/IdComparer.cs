/*
 * Hands the static identifier rules to collections and sorts as an object without state of its
 * own.
 */
namespace Game.Foundation;

public interface IIdentifiable
{
    string Id { get; }
}

/// <summary>Carries the rules of <see cref="IdUtility"/> into dictionaries and sorts.</summary>
public sealed class IdComparer : IComparer<char>, IComparer<string>, IComparer<IIdentifiable>, IEqualityComparer<string>
{
    public int Compare(char x, char y) => IdUtility.CompareId(x, y);

    public int Compare(string? x, string? y) => IdUtility.CompareId(x, y);

    /// <summary>
    /// Null sorts last, as with strings, and two nulls count as equal.
    /// </summary>
    public int Compare(IIdentifiable? x, IIdentifiable? y) =>
        ReferenceEquals(x, y) ? 0 : x is null ? 1 : y is null ? -1 : IdUtility.CompareId(x.Id, y.Id);

    /// <summary>
    /// "a_b" equals "ab" here, though Compare does not give 0 for them.
    /// </summary>
    public bool Equals(string? x, string? y) => IdUtility.EqualsId(x, y);

    public int GetHashCode(string id) => IdUtility.GetIdHashCode(id);
}
