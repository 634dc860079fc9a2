using System;
using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>
/// One headless frame of each mode's last level with its placed soldiers and the spawner running, after the
/// spawner's first passes; the player is kept alive, so the level goes on fighting rather than going quiet.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LevelFrameBenchmarks
{
    private FightSetup? _fight;

    [Params(1, 2, 3, 4)]
    public int Mode { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _fight = FightSetup.Headless(Mode, 7);
        // Let the spawner fill its slots and the first routines settle.
        _fight.Step(240);
        CheckAlive("after 240 frames");
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        CheckAlive("after the measured frames");
        _fight?.Dispose();
    }

    [Benchmark]
    public void Frame() => _fight!.Step();

    private void CheckAlive(string when)
    {
        FightSetup.FightCount count = _fight!.Count();
        Console.WriteLine("// Mode " + Mode + " level 8, " + when + ": " + count);
        if (!count.PlayerAlive)
        {
            throw new InvalidOperationException("The player died " + when + ".");
        }
    }
}
