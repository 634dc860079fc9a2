/*
 * Collects the gaps between successive Tick calls until the requested number is held. Run also
 * quits the application at that point, while Tick with false leaves stopping to a caller that
 * reads Done. Median and Percentile sort a copy, so the recorded times keep their frame order.
 */
using System.Collections.Generic;
using System.Diagnostics;
using Engine.Core;
using Engine.Hosting;

namespace Benchmarks;

/// <summary>Records the time between consecutive frames after a warm-up, and quits once it has enough.</summary>
public sealed class FrameTimer : IFrameStage
{
    private readonly int _warmUp;
    private readonly int _frames;
    private readonly List<double> _times = new();
    private long _last;
    private int _seen;

    public FrameTimer(int warmUp, int frames)
    {
        _warmUp = warmUp;
        _frames = frames;
        // Reserved up front so the list does not grow during measured frames.
        _times.Capacity = frames;
    }

    public IReadOnlyList<double> Milliseconds => _times;

    public bool Done => _times.Count >= _frames;

    public void Run() => Tick(quitWhenDone: true);

    public void Tick(bool quitWhenDone)
    {
        long now = Stopwatch.GetTimestamp();
        // Compares the number of earlier calls: with a warm-up of 2, the fourth call records
        // first. Even a warm-up of 0 skips the first call, which has no previous timestamp.
        if (_seen++ > _warmUp && !Done)
        {
            _times.Add(Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
        }
        _last = now;
        if (Done && quitWhenDone)
        {
            App.Quit();
        }
    }

    public static double Median(IReadOnlyList<double> values)
    {
        var sorted = new List<double>(values);
        sorted.Sort();
        return sorted.Count == 0 ? double.NaN : sorted.Count % 2 == 1
            ? sorted[sorted.Count / 2]
            : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>The value below which <paramref name="fraction"/> of the values lie (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<double> values, double fraction)
    {
        var sorted = new List<double>(values);
        sorted.Sort();
        if (sorted.Count == 0)
        {
            return double.NaN;
        }
        // Zero-based: 0.95 of 10 values gives ceiling 10, index 9; fraction 0 gives -1, clamped to
        // 0.
        int rank = (int)System.Math.Ceiling(fraction * sorted.Count) - 1;
        return sorted[System.Math.Clamp(rank, 0, sorted.Count - 1)];
    }
}
