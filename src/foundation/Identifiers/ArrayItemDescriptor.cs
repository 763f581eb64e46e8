using Dustroad.Engine.Assets;

namespace Game.Foundation;

/// <summary>
/// Names one of several like things: "Gun_2" is the id "Gun" with the index 2, and "Gun" has index 0.
/// </summary>
public struct ArrayItemDescriptor : IEquatable<ArrayItemDescriptor>, IComparable<ArrayItemDescriptor>
{
    [Setting] private readonly string? id;
    [Setting, Limit(0)] private readonly int index;
    private string? descriptor;

    public ArrayItemDescriptor(string id, int index) => (this.id, this.index) = (id, index);

    /// <summary>Splits at the last "_". A tail that is no integer is dropped.</summary>
    public ArrayItemDescriptor(string formattedDescriptor)
    {
        var split = formattedDescriptor.LastIndexOf('_');
        id = split < 0 ? formattedDescriptor : formattedDescriptor[..split];
        descriptor = split >= 0 && int.TryParse(formattedDescriptor.AsSpan(split + 1), out index)
            ? formattedDescriptor
            : id;
    }

    /// <summary>Empty in a descriptor that content left out.</summary>
    public readonly string Id => id ?? "";

    public readonly int Index => index;

    public static bool operator ==(ArrayItemDescriptor left, ArrayItemDescriptor right) => left.Equals(right);

    public static bool operator !=(ArrayItemDescriptor left, ArrayItemDescriptor right) => !left.Equals(right);

    public static ArrayItemDescriptor Parse(string text) => new(text);

    public override readonly bool Equals(object? obj) => obj is ArrayItemDescriptor other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(IdUtility.GetIdHashCode(Id), index);

    public override string ToString() => descriptor ??= index > 0 ? $"{Id}_{index}" : Id;

    public readonly bool Equals(ArrayItemDescriptor other) => index == other.index && IdUtility.EqualsId(Id, other.Id);

    public readonly int CompareTo(ArrayItemDescriptor other) =>
        IdUtility.CompareId(Id, other.Id) is var order and not 0 ? order : index.CompareTo(other.index);
}
