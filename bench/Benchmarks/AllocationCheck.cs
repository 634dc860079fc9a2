using System;
using System.Globalization;
using System.IO;
using Engine.Hosting;
using Engine.Storage;

namespace Benchmarks;

/// <summary>
/// A profiler-free check of allocation per frame: counts this thread's allocated bytes around many
/// frames of each scene, and splits them by frame phase so an allocating phase is named.
/// Run with <c>--alloc-check [frames]</c>; <c>--alloc-check level [frames]</c> checks only the largest level's
/// steady frames with the player kept alive, naming each frame that allocates and its phases.
/// </summary>
public static class AllocationCheck
{
    public const string Switch = "--alloc-check";

    private static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;
    /// <summary>
    /// Indexed by the numeric value of FramePhase, so those values must run from 0 without gaps.
    /// </summary>
    private static readonly long[] PhaseBytes = new long[PhaseCount];
    /// <summary>
    /// -1 means no phase has begun yet in the current frame.
    /// </summary>
    private static int _currentPhase = -1;
    private static long _phaseStart;

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Length > 1 && args[1] == "level")
        {
            return CheckLevel(args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : LevelFrames) ? 0 : 1;
        }
        int frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 100_000;
        bool clean = CheckLevel(LevelFrames);
        foreach (FrameSceneKind kind in Enum.GetValues<FrameSceneKind>())
        {
            clean &= CheckFrames(kind, frames);
        }
        clean &= CheckGetInt(frames);
        return clean ? 0 : 1;
    }

    /// <summary>Frames of the largest level measured one by one.</summary>
    public const int LevelFrames = 600;

    /// <summary>Frames before the level counts as steady: the spawner's first passes, the pools and lists at size.</summary>
    public const int LevelWarmUp = 600;

    /// <summary>
    /// The largest level's frames after <see cref="LevelWarmUp"/>, one at a time with the player kept alive; every
    /// frame that allocates is printed with its bytes by phase. True when none does.
    /// </summary>
    public static bool CheckLevel(int frames)
    {
        using FightSetup fight = FightSetup.Largest();
        fight.Step(LevelWarmUp);
        HeadlessHost host = fight.Host;
        using var types = new AllocationTypes();
        host.Loop.PhaseObserver = OnPhase;
        int allocating = 0;
        long total = 0;
        long most = 0;
        for (int f = 0; f < frames; f++)
        {
            Array.Clear(PhaseBytes);
            long bytes = StepWithPhases(host);
            if (bytes == 0)
            {
                continue;
            }
            allocating++;
            total += bytes;
            most = Math.Max(most, bytes);
            Console.WriteLine("    frame " + f + ": " + bytes + " B" + Phases());
        }
        host.Loop.PhaseObserver = null;
        string sampled = types.Take();
        if (sampled.Length > 0)
        {
            Console.WriteLine("    types sampled by the runtime meanwhile: " + sampled);
        }
        FightSetup.FightCount count = fight.Count();
        Console.WriteLine($"{"Largest level",-16} {frames} frames after {LevelWarmUp}: {allocating} allocate, {total} B in all, "
            + $"{most} B at most; {count}");
        return allocating == 0 && count.PlayerAlive;
    }

    private static string Phases()
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < PhaseCount; i++)
        {
            if (PhaseBytes[i] != 0)
            {
                text.Append(", ").Append((FramePhase)i).Append(' ').Append(PhaseBytes[i].ToString(CultureInfo.InvariantCulture));
            }
        }
        return text.ToString();
    }

    private static bool CheckFrames(FrameSceneKind kind, int frames)
    {
        using HeadlessHost host = FrameScene.Create(kind);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(frames);
        long total = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{kind,-16} {frames} frames: {total} B, {(double)total / frames:F3} B/frame");
        if (total == 0)
        {
            return true;
        }
        // At most 1,000 extra frames are stepped, and the per-phase averages divide by this
        // smaller count.
        ReportPhases(host, Math.Min(frames, 1_000));
        return false;
    }

    // Separate frames with the observer on, so the total above is not disturbed by it.
    private static void ReportPhases(HeadlessHost host, int frames)
    {
        Array.Clear(PhaseBytes);
        host.Loop.PhaseObserver = OnPhase;
        long outside = 0;
        for (int f = 0; f < frames; f++)
        {
            long bytes = StepWithPhases(host);
            if (_currentPhase < 0)
            {
                outside += bytes;
            }
        }
        host.Loop.PhaseObserver = null;
        for (int i = 0; i < PhaseCount; i++)
        {
            if (PhaseBytes[i] != 0)
            {
                Console.WriteLine($"    {(FramePhase)i,-16} {(double)PhaseBytes[i] / frames:F3} B/frame");
            }
        }
        if (outside != 0)
        {
            Console.WriteLine($"    outside phases   {(double)outside / frames:F3} B/frame");
        }
    }

    // One frame with the observer on: its bytes, each phase's share added to PhaseBytes.
    private static long StepWithPhases(HeadlessHost host)
    {
        long start = GC.GetAllocatedBytesForCurrentThread();
        _currentPhase = -1;
        _phaseStart = start;
        host.Step();
        long end = GC.GetAllocatedBytesForCurrentThread();
        if (_currentPhase >= 0)
        {
            PhaseBytes[_currentPhase] += end - _phaseStart;
        }
        return end - start;
    }

    private static void OnPhase(FramePhase phase)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        if (_currentPhase >= 0)
        {
            // A new phase closes the one before it: if phase 2 began at 1,000 bytes and the
            // counter now reads 1,240, phase 2 gains 240.
            PhaseBytes[_currentPhase] += now - _phaseStart;
        }
        _currentPhase = (int)phase;
        _phaseStart = GC.GetAllocatedBytesForCurrentThread();
    }

    private static bool CheckGetInt(int reads)
    {
        string folder = Path.Combine(Path.GetTempPath(), "savestore-check-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // Declared inside the try, so the store is disposed before the finally block deletes
            // its folder.
            using var store = new SaveStore(Path.Combine(folder, SaveStore.DefaultFileName));
            store.SetInt("bench.level", 7);
            store.Flush();
            long sum = 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < reads; i++)
            {
                // The sum is printed below, so the reads have a visible use and cannot be dropped
                // as dead code.
                sum += store.GetInt("bench.level", -1);
            }
            long total = GC.GetAllocatedBytesForCurrentThread() - before;
            Console.WriteLine($"{"SaveStore.GetInt",-16} {reads} reads: {total} B, {(double)total / reads:F3} B/read (sum {sum})");
            return total == 0;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
