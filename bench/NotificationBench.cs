/*
 * Counts the bytes that changing a Mutable with two listeners allocates on this thread, averaged
 * over many changes.
 */
using Game.Foundation;

namespace Dustroad.Bench;

internal static class NotificationBench
{
    private const int Notifications = 10_000;

    public static Figure Run()
    {
        var (cell, heard) = (new Mutable<int>(0), 0);
        cell.Listen(() => heard++);
        cell.Listen(_ => heard++);
        // One change before the counting, so that what only a first notification allocates is left
        // out.
        cell.Value++;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Notifications; i++)
            cell.Value++;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return new("allocated by a notification of a Mutable<T>", (double)bytes / Notifications, "B", Limit: 0);
    }
}
