namespace Game.Services;

/// <summary>The providers that a report is meant for. Each provider says which flags it answers to.</summary>
[Flags]
public enum AnalyticsService : byte
{
    First = 1,
    Second = 2,
    Third = 4,
    Fourth = 8,
    All = 255,
}
