/*
 * Checks the synthesised clips by examining their raw samples: level and length for each listed
 * name, the seam of the two loops, and the choice of footstep takes. Nothing is played. Only the
 * footstep test creates a host, since it also reads the log.
 */
using System;
using System.Linq;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Audio;

public sealed class SoundSynthTests
{
    public static TheoryData<string> Names => new(SoundSynth.ClipNames);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_is_short_loud_enough_unclipped_and_the_same_every_time(string name)
    {
        AudioClip clip = SoundSynth.Get(name);
        Assert.Equal(name, clip.Name);
        Assert.True(clip.SampleRate is 22050 or 44100);
        Assert.InRange(clip.Length, 0.04f, 3f);
        // Widened to int first because Math.Abs throws on a short of -32768.
        int peak = clip.Samples.Max(s => Math.Abs((int)s));
        // Normalised below full scale: audible, with headroom, never flattened against the limit.
        Assert.InRange(peak, 32767 * 0.4f, 32767 * 0.96f);

        // Compares sample content rather than references, so a second synthesis must reproduce the
        // first one exactly.
        AudioClip again = SoundSynth.Generate(name);
        Assert.True(clip.Samples.AsSpan().SequenceEqual(again.Samples));
    }

    [Theory]
    [InlineData("engine-loop")]
    [InlineData("helicopter-rotor")]
    public void Loops_run_on_from_their_last_sample_to_their_first_without_a_click(string name)
    {
        short[] s = SoundSynth.Get(name).Samples;
        var steps = new int[s.Length - 1];
        for (int i = 1; i < s.Length; i++)
        {
            steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        }
        Array.Sort(steps);
        // Wrapping from the last sample to the first is one more step. It may be no larger than
        // the step at the 99% rank of the sorted list, so the limit adapts to how rough each loop
        // is.
        int seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam <= steps[(int)(steps.Length * 0.99)], "seam step " + seam + " is larger than 99% of the clip's steps");
    }

    [Fact]
    public void Footsteps_vary_take_to_take_and_borrow_the_nearest_surface()
    {
        using var host = new HeadlessHost();
        Assert.False(SoundSynth.Footstep("grass", 0).Samples.AsSpan().SequenceEqual(SoundSynth.Footstep("grass", 1).Samples));
        Assert.Same(SoundSynth.Footstep("dirt", 2), SoundSynth.Footstep("sand", 2));
        Assert.Same(SoundSynth.Footstep("concrete", 1), SoundSynth.Footstep("asphalt", 1));

        // Without a take number the method picks one itself, and two picks in a row must differ.
        AudioClip previous = SoundSynth.Footstep("metal");
        for (int i = 0; i < 20; i++)
        {
            AudioClip next = SoundSynth.Footstep("metal");
            Assert.NotSame(previous, next);
            previous = next;
        }

        Assert.Same(SoundSynth.Footstep("concrete", 0), SoundSynth.Footstep("lava", 0));
        // The unknown surface is requested a second time with another take, so the single expected
        // line proves that the warning is not repeated.
        SoundSynth.Footstep("lava", 1);
        Assert.Single(host.LogLines.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("'lava'", StringComparison.Ordinal));
    }
}
