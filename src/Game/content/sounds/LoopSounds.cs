using System;
using Engine.Audio;
using Engine.Core;

/// <summary>Recipes for the vehicles' running loops.</summary>
internal static class LoopSounds
{
    // Loops are exactly periodic rather than cross-faded: every tone and pulse train fits a whole number of cycles
    // in the loop, noise is read from a table one loop long, and the filters run for two loops first so that what
    // is kept has settled into its repeating state. The last sample then leads into the first like any other.
    private const float LoopSeconds = 2f;
    private const int LoopWarmUps = 2;

    // A four-cylinder engine at idle: 36 firings a second (cylinders a little uneven), muffled by the exhaust,
    // with valve-train noise riding on each firing.
    public static AudioClip EngineLoop(string name, int seed)
    {
        const float firing = 36f;
        var random = new RandomStream(seed);
        float[] cylinders = [1f, random.Range(0.78f, 0.9f), random.Range(0.9f, 1f), random.Range(0.75f, 0.88f)];
        int period = (int)(LoopSeconds * SoundSynth.LowRate);
        float[] noise = Synth.NoiseTable(random, period);
        var exhaust = new SynthFilter(FilterKind.Lowpass, 700f, 1.5f, SoundSynth.LowRate);
        var body = new SynthFilter(FilterKind.Bandpass, 180f, 2f, SoundSynth.LowRate);
        var valves = new SynthFilter(FilterKind.Bandpass, 1600f, 1f, SoundSynth.LowRate);
        float[] data = new float[period * (LoopWarmUps + 1)];
        for (int n = 0; n < data.Length; n++)
        {
            double time = n / (double)SoundSynth.LowRate;
            double beats = time * firing;
            long k = (long)beats;
            float since = (float)((beats - k) / firing);
            float pulse = cylinders[k & 3] * MathF.Exp(-since / 0.006f);
            float clatter = noise[n % period] * MathF.Exp(-since / 0.012f);
            float hum = (0.08f * Synth.Sine(time, firing)) + (0.05f * Synth.Sine(time, firing * 2f)) + (0.05f * Synth.Sine(time, firing * 0.5f));
            data[n] = (exhaust.Process(pulse) * 1.2f) + (body.Process(pulse) * 1.2f) + (valves.Process(clatter) * 0.5f) + hum;
        }
        return Synth.KeepLastLoop(name, data, period, SoundSynth.LowRate, 1.8f, 0.7f);
    }

    // Main-rotor blades slapping the air 11 times a second (two blades, one a touch louder), turbine whine,
    // tail-rotor buzz and wind.
    public static AudioClip HelicopterRotor(string name, int seed)
    {
        const float bladePass = 11f;
        var random = new RandomStream(seed);
        float secondBlade = random.Range(0.82f, 0.92f);
        int period = (int)(LoopSeconds * SoundSynth.LowRate);
        float[] noise = Synth.NoiseTable(random, period);
        var slap = new SynthFilter(FilterKind.Bandpass, 380f, 1.2f, SoundSynth.LowRate);
        var wind = new SynthFilter(FilterKind.Lowpass, 600f, 0.7f, SoundSynth.LowRate);
        float[] data = new float[period * (LoopWarmUps + 1)];
        for (int n = 0; n < data.Length; n++)
        {
            double time = n / (double)SoundSynth.LowRate;
            double beats = time * bladePass;
            long k = (long)beats;
            float since = (float)((beats - k) / bladePass);
            float envelope = SynthTrack.Envelope(since, 0.004f, 0.035f) * ((k & 1) == 0 ? 1f : secondBlade);
            float whop = (slap.Process(noise[n % period]) * 2.5f * envelope) + (Synth.Sine(time, 75f) * 0.6f * envelope);
            float whine = (0.04f * Synth.Sine(time, 1150f)) + (0.02f * Synth.Sine(time, 2300f));
            float buzz = 0f;
            for (int h = 1; h <= 4; h++)
            {
                buzz += Synth.Sine(time, 55f * h) / h;
            }
            buzz *= 0.06f * (1f + (0.3f * Synth.Sine(time, bladePass * 0.5f)));
            float air = wind.Process(noise[(n + (period / 2)) % period]) * 0.12f;
            data[n] = whop + whine + buzz + air;
        }
        return Synth.KeepLastLoop(name, data, period, SoundSynth.LowRate, 1.5f, 0.75f);
    }
}
