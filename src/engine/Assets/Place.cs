namespace Dustroad.Engine.Assets;

/// <summary>A position in a content file.</summary>
public readonly record struct Place(string File, long Line = 1, long Column = 1)
{
    public override string ToString() => $"{File}:{Line}:{Column}";
}

/// <summary>Is told where content describes it.</summary>
public interface IPlaced
{
    Place Place { get; set; }
}
