using System;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// A float buffer that sound recipes mix layers into (enveloped noise, gliding tones, crackle), then
/// turns into a normalised 16-bit clip. Times are seconds from the start of the clip.
/// </summary>
public sealed class SynthTrack
{
    // An exponential decay is inaudible after this many time constants (80 dB down).
    private const float DecaysToSilence = 9.2f;

    /// <summary>A silent buffer of <paramref name="seconds"/> at <paramref name="rate"/>, its randomness seeded.</summary>
    public SynthTrack(int rate, float seconds, int seed)
    {
        Rate = rate;
        Data = new float[Math.Max(1, (int)(seconds * rate))];
        Random = new RandomStream(seed);
    }

    /// <summary>Samples per second.</summary>
    public int Rate { get; }

    /// <summary>The mix so far, for layers written sample by sample.</summary>
    public float[] Data { get; }

    /// <summary>The track's own randomness, so a seed always gives the same sound.</summary>
    public RandomStream Random { get; }

    /// <summary>A uniform value in [min, max], for varying a layer between takes.</summary>
    public float Vary(float min, float max) => Random.Range(min, max);

    /// <summary>Adds noise shaped by an attack-then-exponential-decay envelope and a filter whose cutoff may glide.</summary>
    public void Noise(
        float start, float attack, float decay, float gain,
        FilterKind kind = FilterKind.None, float cutoff = 1000f, float q = 0.707f, float cutoffEnd = -1f, float sweepTau = 0.1f)
    {
        var filter = new SynthFilter(kind, cutoff, q, Rate);
        int from = Math.Max(0, (int)(start * Rate));
        int to = Math.Min(Data.Length, (int)((start + attack + (decay * DecaysToSilence)) * Rate) + 1);
        for (int n = from; n < to; n++)
        {
            float t = (n / (float)Rate) - start;
            if (cutoffEnd > 0f && (n - from) % 16 == 0)
            {
                filter.Tune(cutoffEnd + ((cutoff - cutoffEnd) * MathF.Exp(-t / sweepTau)), q, Rate);
            }
            float white = (Random.NextFloat() * 2f) - 1f;
            Data[n] += filter.Process(white) * Envelope(t, attack, decay) * gain;
        }
    }

    /// <summary>Adds a sine whose frequency glides exponentially from <paramref name="freqStart"/> to <paramref name="freqEnd"/>.</summary>
    public void Tone(float start, float freqStart, float freqEnd, float sweepTau, float attack, float decay, float gain)
    {
        int from = Math.Max(0, (int)(start * Rate));
        int to = Math.Min(Data.Length, (int)((start + attack + (decay * DecaysToSilence)) * Rate) + 1);
        double phase = 0;
        for (int n = from; n < to; n++)
        {
            float t = (n / (float)Rate) - start;
            float freq = freqEnd + ((freqStart - freqEnd) * MathF.Exp(-t / sweepTau));
            Data[n] += MathF.Sin((float)phase) * Envelope(t, attack, decay) * gain;
            phase += 2 * Math.PI * freq / Rate;
        }
    }

    /// <summary>Adds a struck resonance: a sine at a fixed frequency with a near-instant attack.</summary>
    public void Ring(float start, float freq, float decay, float gain) => Tone(start, freq, freq, 1f, 0.0004f, decay, gain);

    /// <summary>Adds a metallic strike: a click and a few inharmonic partials of <paramref name="baseFreq"/>.</summary>
    public void Clank(float start, float baseFreq, float decay, float gain)
    {
        Noise(start, 0.0001f, 0.0015f, gain * 0.8f, FilterKind.Highpass, 2500f);
        Ring(start, baseFreq, decay, gain * 0.5f);
        Ring(start, baseFreq * 2.32f, decay * 0.75f, gain * 0.35f);
        Ring(start, baseFreq * 3.87f, decay * 0.5f, gain * 0.25f);
        Ring(start, baseFreq * 5.41f, decay * 0.35f, gain * 0.15f);
    }

    /// <summary>
    /// Adds sparse random grains (gravel, grass stalks, debris): <paramref name="density"/> grains per second at the
    /// start, thinning with <paramref name="densityDecay"/>, each a tiny filtered noise burst.
    /// </summary>
    public void Crackle(
        float start, float duration, float density, float densityDecay, float grainDecay,
        float minGain, float maxGain, FilterKind kind, float cutoff, float q = 1f)
    {
        float t = 0f;
        while (t < duration)
        {
            float rate = density * MathF.Exp(-t / densityDecay);
            if (rate < 1f)
            {
                break;
            }
            // Exponential gaps make the grains fall like rain, without a rhythm.
            t += -MathF.Log(MathF.Max(Random.NextFloatExclusive(), 1e-6f)) / rate;
            if (t < duration)
            {
                Noise(start + t, 0.0002f, grainDecay, Random.Range(minGain, maxGain), kind, cutoff * Random.Range(0.7f, 1.4f), q);
            }
        }
    }

    /// <summary>Soft-clips everything: a denser body under the transients, and never a hard edge.</summary>
    public void Saturate(float drive) => Saturate(Data, drive);

    /// <summary>Scales the loudest sample to 1, then bends the curve by <paramref name="drive"/> (1 gentle, 4 heavy).</summary>
    public static void Saturate(float[] data, float drive)
    {
        float loudest = 0f;
        foreach (float x in data)
        {
            loudest = MathF.Max(loudest, MathF.Abs(x));
        }
        if (!(loudest > 0f))
        {
            return;
        }
        float gain = drive / loudest;
        float norm = 1f / MathF.Tanh(drive);
        for (int n = 0; n < data.Length; n++)
        {
            data[n] = MathF.Tanh(data[n] * gain) * norm;
        }
    }

    /// <summary>Removes DC, fades the last few milliseconds and scales the loudest sample to <paramref name="peak"/>.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        RemoveDc(Data, Rate);
        int fade = Math.Min(Data.Length, Rate / 100);
        for (int i = 0; i < fade; i++)
        {
            Data[Data.Length - 1 - i] *= i / (float)fade;
        }
        return new AudioClip(name, ToPcm(Data, peak), Rate);
    }

    /// <summary>An attack-then-exponential-decay envelope at <paramref name="t"/> seconds from its start.</summary>
    public static float Envelope(float t, float attack, float decay)
    {
        if (t < 0f)
        {
            return 0f;
        }
        return t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>A 20 Hz high-pass: filtered noise and saturation leave an offset that would waste headroom and thump.</summary>
    public static void RemoveDc(float[] data, int rate)
    {
        float r = MathF.Exp(-2f * MathF.PI * 20f / rate);
        float previousIn = 0f;
        float previousOut = 0f;
        for (int n = 0; n < data.Length; n++)
        {
            float x = data[n];
            float y = x - previousIn + (r * previousOut);
            previousIn = x;
            previousOut = y;
            data[n] = y;
        }
    }

    /// <summary>16-bit samples with the loudest at <paramref name="peak"/> of full scale.</summary>
    public static short[] ToPcm(float[] data, float peak)
    {
        float loudest = 0f;
        foreach (float x in data)
        {
            loudest = MathF.Max(loudest, MathF.Abs(x));
        }
        float scale = loudest > 0f ? peak * 32767f / loudest : 0f;
        var pcm = new short[data.Length];
        for (int n = 0; n < data.Length; n++)
        {
            pcm[n] = (short)Math.Clamp(MathF.Round(data[n] * scale), -32767f, 32767f);
        }
        return pcm;
    }
}
