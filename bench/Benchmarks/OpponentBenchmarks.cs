using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>
/// One headless frame of the largest level (the one with the most pieces) with 30 soldiers and 30 zombies
/// brought in round the player's start and alerted to it; the player is kept alive so the fight lasts, and the
/// set-up refuses to run when any of them is not after the player.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class OpponentBenchmarks
{
    public const int Extra = 60;
    public const int SettleFrames = 240;
    private FightSetup? _fight;

    [GlobalSetup]
    public void SetUp()
    {
        _fight = FightSetup.Largest();
        _fight.AddAlerted(Extra);
        _fight.Step(SettleFrames);
        _fight.Check("after " + SettleFrames + " frames");
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _fight?.Check("after the measured frames");
        _fight?.Dispose();
    }

    [Benchmark(Description = "Frame, largest level, 30 soldiers and 30 zombies chasing")]
    public void Frame() => _fight!.Step();
}
