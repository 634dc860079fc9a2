using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;

namespace Benchmarks;

/// <summary>
/// The opponent benchmark's frame run in a plain loop, for a profiler to attach to or a quick look at the time
/// and bytes per frame without BenchmarkDotNet's child processes.
/// </summary>
public static class OpponentFrameLoop
{
    public const string Switch = "--opponent-loop";

    public static int Run(string[] args)
    {
        int frames = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out int n) ? n : 1200;
        var bench = new OpponentBenchmarks();
        bench.SetUp();
        var times = new List<double>(frames);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            bench.Frame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Console.WriteLine("Median " + FrameTimer.Median(times).ToString("0.000", CultureInfo.InvariantCulture) + " ms, "
            + (bytes / (double)frames).ToString("0", CultureInfo.InvariantCulture) + " B per frame over " + frames + " frames");
        bench.CleanUp();
        return 0;
    }
}
