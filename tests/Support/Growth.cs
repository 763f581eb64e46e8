namespace Dustroad.Tests.Support;

/// <summary>
/// How some count of work grows with its size: the count at a large size over that at a small one. A count that grows
/// linearly gives some 16 for sixteen times the size, and one that grows with the square some 256. The work runs once
/// before it is counted, so that what it sets up only once counts for neither size.
/// </summary>
public static class Growth
{
    public static double Of(Func<int, long> count, int small, int large)
    {
        count(small);
        return (double)count(large) / count(small);
    }

    /// <summary>The bytes that the work allocates on this thread.</summary>
    public static long Allocations(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
