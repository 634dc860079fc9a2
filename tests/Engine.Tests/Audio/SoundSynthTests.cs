/*
 * Tests the registry that turns named recipes into audio clips, using two small recipes made here.
 * Each recipe is a function of a name and a seed; it is wrapped in a SynthSound and registered,
 * and its clip is then compared sample by sample with what Generate returns. The fixtures are
 * static and each test registers what it needs itself, which works in any order because
 * registering the same sound again is accepted.
 */
using System;
using Engine.Audio;
using Xunit;

namespace Engine.Tests.Audio;

public sealed class SoundSynthTests
{
    // Fixture sounds of the tests' own, so the registry is tested without any game's content.
    private static readonly SynthSound Blip = new("test-blip", MakeBlip);
    private static readonly SynthSound Loop = new("test-loop", MakeLoop);

    private static AudioClip MakeBlip(string name, int seed)
    {
        var t = new SynthTrack(SoundSynth.HighRate, 0.1f, seed);
        t.Noise(0f, 0.001f, 0.02f, 1f, FilterKind.Bandpass, 1500f);
        t.Ring(0f, 880f, 0.03f, 0.5f);
        return t.ToClip(name, 0.8f);
    }

    /// <summary>
    /// The noise repeats every half second and the 110 Hz tone fits 55 whole cycles into that time,
    /// so both come round to the same place each period. Three periods are run through one filter,
    /// and the result keeps a single one.
    /// </summary>
    private static AudioClip MakeLoop(string name, int seed)
    {
        const int period = SoundSynth.LowRate / 2;
        float[] noise = Synth.NoiseTable(new Engine.Core.RandomStream(seed), period);
        var filter = new SynthFilter(FilterKind.Lowpass, 400f, 1f, SoundSynth.LowRate);
        float[] data = new float[period * 3];
        for (int n = 0; n < data.Length; n++)
        {
            data[n] = filter.Process(noise[n % period]) + (0.3f * Synth.Sine(n / (double)SoundSynth.LowRate, 110f));
        }
        return Synth.KeepLastLoop(name, data, period, SoundSynth.LowRate, 1.5f, 0.7f);
    }

    [Fact]
    public void A_registered_sound_is_made_once_from_its_name_and_is_the_same_every_time()
    {
        SoundSynth.Register(Blip);
        SoundSynth.Register(Blip);
        Assert.Single(SoundSynth.ClipNames, n => n == Blip.Name);

        AudioClip clip = Blip.Clip;
        Assert.Equal(Blip.Name, clip.Name);
        Assert.Same(clip, SoundSynth.Get(Blip.Name));
        Assert.True(clip.Samples.AsSpan().SequenceEqual(SoundSynth.Generate(Blip.Name).Samples));
        Assert.True(SoundSynth.GenerateAll() >= 1);

        // The seed comes from the name alone, so it is the same in every run.
        Assert.Equal(SoundSynth.StableSeed("test-blip"), SoundSynth.StableSeed(new string("test-blip".ToCharArray())));
        Assert.NotEqual(SoundSynth.StableSeed("test-blip"), SoundSynth.StableSeed("test-blip2"));
    }

    [Fact]
    public async System.Threading.Tasks.Task A_clip_asked_for_while_the_background_makes_them_all_is_the_one_kept_with_the_same_samples()
    {
        var hum = new SynthSound("test-hum-background", MakeLoop);
        SoundSynth.Register(hum);

        // The clip is asked for before the background work is awaited, so either side may get to
        // it first; both must end up with one shared instance.
        System.Threading.Tasks.Task making = SoundSynth.GenerateAllInBackground();
        AudioClip early = hum.Clip;
        await making;

        Assert.Same(early, SoundSynth.Get(hum.Name));
        Assert.True(early.Samples.AsSpan().SequenceEqual(SoundSynth.Generate(hum.Name).Samples));
    }

    [Fact]
    public void Unknown_names_and_a_second_recipe_under_a_taken_name_are_refused()
    {
        SoundSynth.Register(Blip);
        Assert.Throws<ArgumentException>(() => SoundSynth.Get("test-nothing"));
        Assert.Throws<ArgumentException>(() => SoundSynth.Register(new SynthSound(Blip.Name, MakeLoop)));
        Assert.Throws<ArgumentException>(() => SoundSynth.Register(new SynthSound(" ", MakeBlip)));
    }

    [Fact]
    public void A_kept_loop_runs_on_from_its_last_sample_to_its_first_without_a_click()
    {
        SoundSynth.Register(Loop);
        short[] s = Loop.Clip.Samples;
        Assert.Equal(SoundSynth.LowRate / 2, s.Length);
        var steps = new int[s.Length - 1];
        for (int i = 1; i < s.Length; i++)
        {
            steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        }
        // Sorted neighbour steps give a yardstick from the sound itself: the jump from the last
        // sample to the first may be no larger than the step 99% of the way up the list, such as
        // index 990 of 1000.
        Array.Sort(steps);
        Assert.True(Math.Abs(s[0] - s[^1]) <= steps[(int)(steps.Length * 0.99)]);
    }
}
