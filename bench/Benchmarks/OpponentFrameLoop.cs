/*
 * Builds a fight, adds alerted opponents and lets it settle, then times each further step on the
 * calling thread. The opponents are counted before and after the measured frames, and those counts
 * together with newly logged errors decide the exit code. Arguments are read by position after the
 * switch, with a default for each that is missing or unparsable.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using Engine.Core;

namespace Benchmarks;

/// <summary>
/// A fight's frames run in a plain loop, for a profiler to attach to or a quick look at the time, the bytes and
/// the errors per frame without BenchmarkDotNet's child processes:
/// <c>--opponent-loop [frames] [extra opponents] [mode level]</c> (the largest level with 60 by default).
/// </summary>
public static class OpponentFrameLoop
{
    public const string Switch = "--opponent-loop";

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        int frames = Arg(args, 1, 1200);
        int extra = Arg(args, 2, OpponentBenchmarks.Extra);
        int mode = Arg(args, 3, 0);
        // Levels are 1-based here and 0-based in the fight, so the default 8 becomes index 7; with
        // mode 0 the value is ignored.
        int level = Arg(args, 4, 8);
        using LogCapture log = Log.Capture();
        using FightSetup fight = mode == 0 ? FightSetup.Largest() : FightSetup.Headless(mode, level - 1);
        fight.AddAlerted(extra);
        fight.Step(OpponentBenchmarks.SettleFrames);
        FightSetup.FightCount settled = fight.Count();
        Console.WriteLine("// " + extra + " alerted, after " + OpponentBenchmarks.SettleFrames + " frames: " + settled);
        int errorsBefore = Errors(log);
        // Sized before the byte count starts, so storing the times doesn't grow the list and add
        // to the measured bytes.
        var times = new List<double>(frames);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            fight.Step();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        FightSetup.FightCount after = fight.Count();
        // Errors logged during set-up and settling are subtracted, so they don't fail the run.
        int errors = Errors(log) - errorsBefore;
        times.Sort();
        Console.WriteLine("// after the measured frames: " + after);
        // The percentile and maximum index into the sorted times: 1200 frames put the 95th at
        // index 1140.
        Console.WriteLine("Median " + Ms(FrameTimer.Median(times)) + " ms, 95th " + Ms(times[(int)(times.Count * 0.95)])
            + " ms, max " + Ms(times[^1]) + " ms, " + (bytes / (double)frames).ToString("0", CultureInfo.InvariantCulture)
            + " B per frame over " + frames + " frames, " + errors + " errors logged");
        return settled.AllEngaged && after.AllEngaged && errors == 0 ? 0 : 1;
    }

    private static int Errors(LogCapture log)
    {
        int n = 0;
        foreach (LogLine line in log.Lines)
        {
            if (line.Level == LogLevel.Error)
            {
                n++;
            }
        }
        return n;
    }

    private static int Arg(string[] args, int at, int fallback) =>
        args.Length > at && int.TryParse(args[at], CultureInfo.InvariantCulture, out int n) ? n : fallback;

    private static string Ms(double ms) => ms.ToString("0.000", CultureInfo.InvariantCulture);
}
