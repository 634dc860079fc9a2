using BenchmarkDotNet.Attributes;
using Engine.Hosting;

namespace Benchmarks;

/// <summary>
/// One headless frame (60 fps frame time) in its steady state: empty, with 1,000 behaviours whose
/// <c>OnFrame</c> is empty, and with 1,000 behaviours holding one waiting routine each.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost? _host;

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void SetUpEmpty() => _host = FrameScene.Create(FrameSceneKind.Empty);

    [GlobalSetup(Target = nameof(IdleBehaviours1000))]
    public void SetUpIdle() => _host = FrameScene.Create(FrameSceneKind.IdleBehaviours);

    [GlobalSetup(Target = nameof(WaitingRoutines1000))]
    public void SetUpRoutines() => _host = FrameScene.Create(FrameSceneKind.WaitingRoutines);

    [GlobalCleanup]
    public void CleanUp()
    {
        _host?.Dispose();
        _host = null;
    }

    [Benchmark(Baseline = true, Description = "Empty frame")]
    public void EmptyFrame() => _host!.Step();

    [Benchmark(Description = "1,000 empty OnFrame")]
    public void IdleBehaviours1000() => _host!.Step();

    [Benchmark(Description = "1,000 routines waiting")]
    public void WaitingRoutines1000() => _host!.Step();
}
