namespace Dustroad.Bench;

internal interface IFight
{
    /// <summary>Of every fighter, in the order they were added.</summary>
    IEnumerable<float> Health { get; }

    void Step();
}
