using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>
/// One headless frame of the largest level of each mode's last level with its placed soldiers and the spawner
/// running, after the spawner's first passes.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LevelFrameBenchmarks
{
    private LevelScenes? _scenes;

    [Params(1, 2, 3, 4)]
    public int Mode { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _scenes = new LevelScenes();
        // Let the spawner fill its slots and the first routines settle.
        _scenes.Open(Mode, 7, frames: 240);
    }

    [GlobalCleanup]
    public void CleanUp() => _scenes?.Dispose();

    [Benchmark]
    public void Frame() => _scenes!.Host.Step();
}
