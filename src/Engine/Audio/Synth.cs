using System;
using Engine.Core;

namespace Engine.Audio;

/// <summary>Oscillator, shaping and loop helpers that sound recipes build on, beside <see cref="SynthTrack"/>.</summary>
public static class Synth
{
    /// <summary>A sine of <paramref name="frequency"/> at <paramref name="time"/> seconds, from phase 0.</summary>
    public static float Sine(double time, float frequency) => (float)Math.Sin(2 * Math.PI * frequency * time);

    /// <summary>White noise in [-1, 1], read cyclically so a loop's noise repeats with it.</summary>
    public static float[] NoiseTable(RandomStream random, int length)
    {
        ArgumentNullException.ThrowIfNull(random);
        float[] table = new float[length];
        for (int i = 0; i < table.Length; i++)
        {
            table[i] = (random.NextFloat() * 2f) - 1f;
        }
        return table;
    }

    /// <summary>Smoothstep of <paramref name="x"/> clamped to 0..1.</summary>
    public static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - (2f * x));
    }

    /// <summary>
    /// The correction that rounds off a sawtooth's jump at phase <paramref name="t"/> (0..1, advancing
    /// <paramref name="step"/> a sample), so its harmonics do not fold back below the sample rate's limit.
    /// </summary>
    public static float PolyBlep(float t, float step)
    {
        if (t < step)
        {
            t /= step;
            return t + t - (t * t) - 1f;
        }
        if (t > 1f - step)
        {
            t = (t - 1f) / step;
            return (t * t) + t + t + 1f;
        }
        return 0f;
    }

    /// <summary>
    /// A seamless loop from a buffer rendered several periods long: the filters have settled by the last period,
    /// which is kept, saturated by <paramref name="drive"/> and scaled to <paramref name="peak"/>.
    /// </summary>
    public static AudioClip KeepLastLoop(string name, float[] data, int period, int rate, float drive, float peak)
    {
        ArgumentNullException.ThrowIfNull(data);
        SynthTrack.RemoveDc(data, rate);
        float[] loop = new float[period];
        Array.Copy(data, data.Length - period, loop, 0, period);
        SynthTrack.Saturate(loop, drive);
        return new AudioClip(name, SynthTrack.ToPcm(loop, peak), rate);
    }
}
