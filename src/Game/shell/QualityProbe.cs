using System;

/// <summary>
/// Picks the first start's quality from frame times measured in play: it starts at the highest level, skips the
/// first moments after a change (the renderer rebuilds its targets, the level settles), takes the median of the
/// frames of the next seconds, and steps down while that median misses 60 frames a second. When no level holds
/// it, the highest level within 5 % of the fastest measured is kept (a lower level that is no faster buys nothing).
/// Windows are in real seconds, so a slow machine is not measured for longer.
/// No allocation per frame.
/// </summary>
public sealed class QualityProbe
{
    /// <summary>
    /// Longest median frame that still counts as 60 frames a second: 1/60 s and 5 % for the frame limiter,
    /// whose frames come out a little either side of 1/60 s on a machine that holds the rate.
    /// </summary>
    public const float FrameBudget = 1f / 60f * 1.05f;

    /// <summary>Seconds skipped after each change of level.</summary>
    public const float DefaultSettleSeconds = 0.75f;

    /// <summary>Seconds measured at each level.</summary>
    public const float DefaultSampleSeconds = 2f;

    /// <summary>Most frames one level's median is taken over (a fast machine fills it before the seconds pass).</summary>
    public const int DefaultMostSamples = 300;

    /// <summary>How much slower than the fastest level a higher level may be and still be kept when none holds 60.</summary>
    public const float NoFasterMargin = 1.05f;

    private readonly float[] _samples;
    private readonly float[] _medians;
    private readonly float _settleSeconds;
    private readonly float _sampleSeconds;
    private float _elapsed;
    private int _count;
    private bool _settling = true;

    /// <summary>A probe that starts at <paramref name="highest"/>.</summary>
    public QualityProbe(int highest, float settleSeconds = DefaultSettleSeconds, float sampleSeconds = DefaultSampleSeconds,
        int mostSamples = DefaultMostSamples)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(highest);
        ArgumentOutOfRangeException.ThrowIfNegative(settleSeconds);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleSeconds);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(mostSamples);
        Level = highest;
        _settleSeconds = settleSeconds;
        _sampleSeconds = sampleSeconds;
        _samples = new float[mostSamples];
        _medians = new float[highest + 1];
    }

    /// <summary>The level being measured; once <see cref="Done"/>, the one chosen.</summary>
    public int Level { get; private set; }

    /// <summary>True once a level held the budget or the lowest level was measured.</summary>
    public bool Done { get; private set; }

    /// <summary>The median of the last level measured, in seconds (0 before the first).</summary>
    public float LastMedian { get; private set; }

    /// <summary>Takes one frame's real duration; true when <see cref="Level"/> just stepped down (apply it).</summary>
    public bool Add(float seconds)
    {
        if (Done)
        {
            return false;
        }
        _elapsed += seconds;
        if (_settling)
        {
            if (_elapsed >= _settleSeconds)
            {
                _settling = false;
                _elapsed = 0f;
            }
            return false;
        }
        _samples[_count++] = seconds;
        if (_count < _samples.Length && _elapsed < _sampleSeconds)
        {
            return false;
        }
        Array.Sort(_samples, 0, _count);
        int half = _count / 2;
        LastMedian = _count % 2 == 1 ? _samples[half] : (_samples[half - 1] + _samples[half]) * 0.5f;
        _count = 0;
        _elapsed = 0f;
        _settling = true;
        _medians[Level] = LastMedian;
        if (LastMedian <= FrameBudget)
        {
            Done = true;
            return false;
        }
        if (Level == 0)
        {
            Done = true;
            Level = HighestNoSlowerThanFastest();
            return false;
        }
        Level--;
        return true;
    }

    private int HighestNoSlowerThanFastest()
    {
        float fastest = float.MaxValue;
        for (int l = 0; l < _medians.Length; l++)
        {
            fastest = MathF.Min(fastest, _medians[l]);
        }
        for (int l = _medians.Length - 1; l > 0; l--)
        {
            if (_medians[l] <= fastest * NoFasterMargin)
            {
                return l;
            }
        }
        return 0;
    }
}
