namespace Game.Battle.ECS;

/// <summary>The value is the parameter's index in a <see cref="Param"/> buffer.</summary>
public enum ParamId : byte
{
    Health,
    Frequency,
    FrequencyFactor,
    Damage,
    DamageFactor,
    CriticalFactor,
    CriticalChance,
    CounterFactor,
    CounterChance,
    DodgeFactor,
    DodgeChance,
    ComboFactor,
    ComboChance,
}
