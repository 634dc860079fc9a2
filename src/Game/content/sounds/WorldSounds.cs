/*
 * Builds two synthesised sound effects as audio clips, each from a name and a seed. A method
 * creates a SynthTrack, fills it, saturates the finished mix and converts it to a clip, so new
 * layers belong before Saturate. Explosion stacks the track's own generators, while ZombieGroan
 * computes every sample itself and assigns it to t.Data.
 */
using System;
using Engine.Audio;

/// <summary>Recipes for blasts and voices.</summary>
internal static class WorldSounds
{
    // Crack, a blast whose brightness sinks as it spreads, a sub-bass boom, a long rumble and debris pattering down.
    public static AudioClip Explosion(string name, int seed)
    {
        var t = new SynthTrack(SoundSynth.HighRate, 2.6f, seed);
        t.Noise(0f, 0.0005f, 0.015f, 1.6f, FilterKind.Highpass, 1000f);
        t.Noise(0f, 0.003f, 0.35f, 2.6f, FilterKind.Lowpass, 4000f, 0.8f, 250f, 0.25f);
        t.Tone(0f, 70f, 30f, 0.15f, 0.004f, 0.3f, 0.9f);
        t.Noise(0.02f, 0.05f, 0.8f, 2.6f, FilterKind.Lowpass, 160f);
        t.Crackle(0.15f, 1.7f, 60f, 0.6f, 0.003f, 0.08f, 0.35f, FilterKind.Highpass, 2000f);
        t.Saturate(3.5f);
        return t.ToClip(name, 0.95f);
    }

    // A voice: a rough sawtooth at a sagging pitch (every other cycle weaker, for the growl) through three vowel
    // formants that open from "oo" to "aa" and close again, with breath noise on top.
    public static AudioClip ZombieGroan(string name, int seed)
    {
        const float duration = 1.8f;
        var t = new SynthTrack(SoundSynth.LowRate, duration, seed);
        int rate = t.Rate;
        float wobblePhaseA = t.Vary(0f, 6.28f);
        float wobblePhaseB = t.Vary(0f, 6.28f);
        float basePitch = t.Vary(88f, 98f);
        var f1 = new SynthFilter(FilterKind.Bandpass, 320f, 5f, rate);
        var f2 = new SynthFilter(FilterKind.Bandpass, 800f, 6f, rate);
        var f3 = new SynthFilter(FilterKind.Bandpass, 2400f, 8f, rate);
        var breath = new SynthFilter(FilterKind.Bandpass, 1400f, 0.8f, rate);
        double phase = 0;
        for (int n = 0; n < t.Data.Length; n++)
        {
            float time = n / (float)rate;
            float swell = MathF.Exp(-MathF.Pow((time - 0.5f) / 0.3f, 2f));
            float wobble = (3f * MathF.Sin((6.28f * 3.1f * time) + wobblePhaseA)) + (2f * MathF.Sin((6.28f * 5.3f * time) + wobblePhaseB));
            // With a base of 93 Hz the pitch is about 102 Hz at 0.5 s (swell adds 16, sag takes 7)
            // and 68 Hz at the end, give or take 5 Hz of wobble.
            float pitch = basePitch + (16f * swell) - (25f * time / duration) + wobble;
            float step = pitch / rate;
            // Summing steps keeps the wave continuous while the pitch moves. The whole part must
            // survive, because its parity picks the weaker cycles below.
            phase += step;
            float cycle = (float)(phase - Math.Floor(phase));
            float saw = (2f * cycle) - 1f - Synth.PolyBlep(cycle, step);
            float growl = ((long)phase & 1) == 0 ? 1f : 0.65f;
            float source = saw * growl;

            if (n % 32 == 0)
            {
                // Peaks at 0.75 s, where f1 reaches 650 Hz and f2 1100 Hz. Max guards the power:
                // the float sine of pi can fall just below zero, and a negative base would give
                // NaN.
                float open = MathF.Pow(MathF.Max(MathF.Sin(MathF.PI * Math.Clamp(time / 1.5f, 0f, 1f)), 0f), 1.5f);
                f1.Tune(320f + (330f * open), 5f, rate);
                f2.Tune(800f + (300f * open), 6f, rate);
            }
            float voice = (f1.Process(source) * 1f) + (f2.Process(source) * 0.55f) + (f3.Process(source) * 0.2f) + (source * 0.04f);
            float air = breath.Process((t.Random.NextFloat() * 2f) - 1f) * 0.12f;

            float attack = Synth.Smooth(time / 0.25f);
            // Starts at 1.3 s and spans 0.5 s, so it ends with the 1.8 s track; change these
            // numbers together with duration.
            float release = 1f - Synth.Smooth((time - 1.3f) / 0.5f);
            float tremble = 1f + (0.15f * MathF.Sin(6.28f * 7f * time));
            t.Data[n] = (voice + air) * attack * release * tremble;
        }
        t.Saturate(2.5f);
        return t.ToClip(name, 0.8f);
    }
}
