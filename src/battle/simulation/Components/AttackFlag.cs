namespace Game.Battle.ECS;

[Flags]
public enum AttackFlag : byte
{
    Nothing = 0,
    Critical = 1,
    Counter = 2,
    Dodge = 4,
}

public static class AttackFlagUtility
{
    /// <summary>The real flags, in the order the screen shows them.</summary>
    public static readonly IReadOnlyList<AttackFlag> AllFlags = Enum.GetValues<AttackFlag>()[1..];
}
