using Game.Foundation;

namespace Game.Economy;

/// <summary>A named, observable number of the game.</summary>
public interface IReadOnlyStat : IReadOnlyMutable<double>
{
    string Id { get; }
}

public interface IStat : IReadOnlyStat, IReadWriteMutable<double>;

/// <summary>A stat whose listeners hear of a frame's writes once, after the late update.</summary>
public interface IDeferredStat : IStat
{
    void NotifyNow();
}
