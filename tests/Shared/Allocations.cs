using System;

/// <summary>Counts what code allocates on the test thread; shared by both test projects, so it sits in no namespace.</summary>
internal static class Allocations
{
    /// <summary>
    /// The fewest bytes any of a few runs of <paramref name="run"/> allocated on this thread. A real allocation
    /// in the code shows in every run; the runtime's occasional bookkeeping on the thread does not.
    /// </summary>
    public static long Fewest(Action run, int attempts = 3)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < attempts && fewest > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
