/*
 * Picks one run from the first argument, matched exactly and with case. The custom runs get the
 * whole array, switch included, so their own arguments start at index 1, and their result becomes
 * the exit code.
 */
using System;
using BenchmarkDotNet.Running;

namespace Benchmarks;

/// <summary>Runs the benchmarks BenchmarkDotNet's arguments select, or the quick allocation check.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Length > 0 && args[0] == AllocationCheck.Switch)
        {
            return AllocationCheck.Run(args);
        }
        if (args.Length > 0 && args[0] == LevelLoadTimer.Switch)
        {
            return LevelLoadTimer.Run(args);
        }
        if (args.Length > 0 && args[0] == OpponentFrameLoop.Switch)
        {
            return OpponentFrameLoop.Run(args);
        }
        if (args.Length > 0 && args[0] == SceneRenderBenchmark.Switch)
        {
            return SceneRenderBenchmark.Run(args);
        }
        if (args.Length > 0 && args[0] == RenderBenchmark.Switch)
        {
            return RenderBenchmark.Run(args);
        }
        // Reached for no arguments or an unmatched first one; the exit code is then 0 whatever the
        // summaries hold.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
