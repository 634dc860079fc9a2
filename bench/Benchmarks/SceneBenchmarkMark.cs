using System.Diagnostics;
using Engine.Hosting;

namespace Benchmarks;

/// <summary>Notes when the frame's drawing begins, so the part of an engine frame spent before it (input, physics, behaviours, animation) can be told apart.</summary>
internal sealed class SceneBenchmarkMark : IFrameStage
{
    public long Timestamp { get; private set; }

    public void Run() => Timestamp = Stopwatch.GetTimestamp();
}
