namespace Dustroad.Bench;

/// <summary>One measurement. Without a limit it is only there to be read.</summary>
internal sealed record Figure(string What, double Measured, string Unit, double? Limit = null)
{
    public bool IsMet => Limit is null || Measured <= Limit;
}
