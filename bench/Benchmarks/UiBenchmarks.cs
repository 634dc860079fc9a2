using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.UI;

namespace Benchmarks;

/// <summary>
/// The user interface without a window: 200 widgets (100 buttons with labels), the pointer moving over them
/// each frame so hit testing and enter/exit run, and the draw list built as the renderer would.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private HeadlessHost? _host;
    private int _step;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        UiBenchScene.Build();
        _host.Step(10);
    }

    [GlobalCleanup]
    public void CleanUp() => _host?.Dispose();

    [Benchmark(Description = "200 widgets: frame with pointer moving, then draw list")]
    public int FrameAndDrawList()
    {
        _step = (_step + 7) % 1200;
        _host!.Input.MoveMouseTo(new Vector2(20f + _step, 20f + (_step % 700)));
        _host.Step();
        return UiSystem.BuildDrawList().Commands.Length;
    }
}
