using Xunit;

namespace Game.Tests.Shell;

public sealed class QualityProbeTests
{
    private const int Settle = 4;
    private const int Samples = 9;

    // Settling takes 2 s (four 500 ms frames); sampling ends at nine frames, long before its hour is up.
    private static QualityProbe NewProbe() => new(2, settleSeconds: 2f, sampleSeconds: 3600f, mostSamples: Samples);

    // Frame times in ms measured at High, Medium and Low (a level not reached is never asked); every third
    // frame at a level may be a spike, which the median must not follow; the settle frames after each change
    // are 500 ms and must not count.
    public static TheoryData<string, float[], float, int> Series => new()
    {
        { "holds 60 at High", new[] { 12f, 30f, 30f }, 0f, 2 },
        { "the limiter's jitter still counts as 60", new[] { 17.2f, 30f, 30f }, 0f, 2 },
        { "just over the budget steps down", new[] { 17.6f, 16.7f, 30f }, 0f, 1 },
        { "Medium is the highest that holds", new[] { 33f, 16f, 10f }, 0f, 1 },
        { "only Low holds", new[] { 40f, 24f, 15f }, 0f, 0 },
        { "nothing holds: the fastest, Low, is kept", new[] { 60f, 45f, 30f }, 0f, 0 },
        { "nothing holds and Low is no faster than Medium: Medium is kept", new[] { 46.7f, 25.2f, 25.4f }, 0f, 1 },
        { "spikes of one frame in three do not step down", new[] { 14f, 30f, 30f }, 120f, 2 },
    };

    [Theory]
    [MemberData(nameof(Series))]
    public void The_probe_keeps_the_highest_level_whose_median_frame_holds_60(string name, float[] msAtLevel, float spikeMs, int chosen)
    {
        _ = name;
        QualityProbe probe = NewProbe();
        var applied = new System.Collections.Generic.List<int> { probe.Level };
        for (int guard = 0; guard < 3 && !probe.Done; guard++)
        {
            for (int i = 0; i < Settle; i++)
            {
                Assert.False(probe.Add(0.5f));
            }
            float ms = msAtLevel[2 - probe.Level];
            for (int i = 0; i < Samples; i++)
            {
                float frame = spikeMs > 0f && i % 3 == 0 ? spikeMs : ms;
                if (probe.Add(frame / 1000f))
                {
                    applied.Add(probe.Level);
                }
            }
        }

        Assert.True(probe.Done);
        Assert.Equal(chosen, probe.Level);
        // One step at a time from the top, never below what was needed to find the choice.
        for (int i = 0; i < applied.Count; i++)
        {
            Assert.Equal(2 - i, applied[i]);
        }
        Assert.True(applied[^1] <= chosen);
        Assert.False(probe.Add(1f));
        Assert.Equal(chosen, probe.Level);
    }

    [Fact]
    public void A_level_is_measured_for_its_seconds_however_few_frames_they_hold()
    {
        var probe = new QualityProbe(2, settleSeconds: 0.5f, sampleSeconds: 2f, mostSamples: 300);
        int frames = 0;
        while (probe.Level == 2 && frames < 1000)
        {
            probe.Add(0.1f);
            frames++;
        }

        // 0.5 s settling and 2 s of 100 ms frames: 25 frames, not the 300 a fast machine would give.
        Assert.Equal(25, frames);
        Assert.Equal(0.1f, probe.LastMedian, 4);
    }
}
