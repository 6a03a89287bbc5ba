namespace WordSlide.Tests;

/// <summary>
/// Managed bytes allocated by steady work on this thread. The runtime itself now and then allocates
/// on the calling thread while it swaps in optimised code, so the work is measured a few times and the
/// smallest figure is taken: an allocation the game makes on every pass shows up in every measurement.
/// </summary>
internal static class Allocations
{
    public static long Steady(Action work, int attempts = 3)
    {
        long least = long.MaxValue;
        for (int i = 0; i < attempts && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
