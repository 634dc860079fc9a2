/*
 * Builds the explosion, the zombie groan and the footsteps as clips computed from a name and a
 * seed. The explosion and the footsteps stack ready-made layers on a SynthTrack, while the groan
 * writes the track's Data sample by sample from its own oscillator, filters and envelopes.
 * PolyBlep and Smooth shape the groan; the strike helpers add one heel or toe to the footstep's
 * track. Each Make method creates its own track and finishes with ToClip, after saturation where
 * the sound has it.
 */
using System;

namespace Engine.Audio;

public static partial class SoundSynth
{
    // Crack, a blast whose brightness sinks as it spreads, a sub-bass boom, a long rumble and debris pattering down.
    private static AudioClip MakeExplosion(string name, int seed)
    {
        var t = new SynthTrack(HighRate, 2.6f, seed);
        t.Noise(0f, 0.0005f, 0.015f, 1.6f, FilterKind.Highpass, 1000f);
        t.Noise(0f, 0.003f, 0.35f, 2.6f, FilterKind.Lowpass, 4000f, 0.8f, 250f, 0.25f);
        t.Tone(0f, 70f, 30f, 0.15f, 0.004f, 0.3f, 0.9f);
        t.Noise(0.02f, 0.05f, 0.8f, 2.6f, FilterKind.Lowpass, 160f);
        t.Crackle(0.15f, 1.7f, 60f, 0.6f, 0.003f, 0.08f, 0.35f, FilterKind.Highpass, 2000f);
        // Saturation bends the sum of the layers, so it follows the last of them; a layer added
        // below it would stay undistorted.
        t.Saturate(3.5f);
        return t.ToClip(name, 0.95f);
    }

    // A voice: a rough sawtooth at a sagging pitch (every other cycle weaker, for the growl) through three vowel
    // formants that open from "oo" to "aa" and close again, with breath noise on top.
    private static AudioClip MakeZombieGroan(string name, int seed)
    {
        const float duration = 1.8f;
        var t = new SynthTrack(LowRate, duration, seed);
        int rate = t.Rate;
        float wobblePhaseA = t.Vary(0f, 6.28f);
        float wobblePhaseB = t.Vary(0f, 6.28f);
        float basePitch = t.Vary(88f, 98f);
        var f1 = new SynthFilter(FilterKind.Bandpass, 320f, 5f, rate);
        var f2 = new SynthFilter(FilterKind.Bandpass, 800f, 6f, rate);
        var f3 = new SynthFilter(FilterKind.Bandpass, 2400f, 8f, rate);
        var breath = new SynthFilter(FilterKind.Bandpass, 1400f, 0.8f, rate);
        // Counts cycles as a running sum, because the pitch changes with each sample and pitch
        // times time would make the wave jump. The fraction is the place within the sawtooth, the
        // whole part the number of the cycle.
        double phase = 0;
        for (int n = 0; n < t.Data.Length; n++)
        {
            float time = n / (float)rate;
            float swell = MathF.Exp(-MathF.Pow((time - 0.5f) / 0.3f, 2f));
            float wobble = (3f * MathF.Sin((6.28f * 3.1f * time) + wobblePhaseA)) + (2f * MathF.Sin((6.28f * 5.3f * time) + wobblePhaseB));
            // In hertz. With a base of 93, at 0.5 s the swell adds 16 and the sag takes 6.9,
            // giving about 102 before a wobble of at most 5; at the end it is about 68. It stays
            // above zero, which PolyBlep needs because it divides by the step.
            float pitch = basePitch + (16f * swell) - (25f * time / duration) + wobble;
            float step = pitch / rate;
            phase += step;
            float cycle = (float)(phase - Math.Floor(phase));
            float saw = (2f * cycle) - 1f - PolyBlep(cycle, step);
            // Weakening the odd cycles makes the wave repeat every two cycles, which adds a tone
            // an octave below the pitch.
            float growl = ((long)phase & 1) == 0 ? 1f : 0.65f;
            float source = saw * growl;

            if (n % 32 == 0)
            {
                // Rises from 0 to 1 at 0.75 s and is back at 0 by 1.5 s. From then on the sine of
                // float pi comes out a hair below zero, and without the Max, Pow with exponent 1.5
                // would turn that into NaN and pass it to the filters.
                float open = MathF.Pow(MathF.Max(MathF.Sin(MathF.PI * Math.Clamp(time / 1.5f, 0f, 1f)), 0f), 1.5f);
                f1.Tune(320f + (330f * open), 5f, rate);
                f2.Tune(800f + (300f * open), 6f, rate);
            }
            float voice = (f1.Process(source) * 1f) + (f2.Process(source) * 0.55f) + (f3.Process(source) * 0.2f) + (source * 0.04f);
            float air = breath.Process((t.Random.NextFloat() * 2f) - 1f) * 0.12f;

            float attack = Smooth(time / 0.25f);
            // Holds at 1 until 1.3 s and reaches 0 at 1.8 s, the track's duration, so the clip
            // ends in silence; a new duration needs new numbers here.
            float release = 1f - Smooth((time - 1.3f) / 0.5f);
            float tremble = 1f + (0.15f * MathF.Sin(6.28f * 7f * time));
            t.Data[n] = (voice + air) * attack * release * tremble;
        }
        t.Saturate(2.5f);
        return t.ToClip(name, 0.8f);
    }

    // A footstep is a heel strike and, a few tens of milliseconds later, a softer toe; the surface decides what
    // each strike sounds like. Takes differ by seed and by a few per cent in pitch and timing.
    private static AudioClip MakeFootstep(string name, string surface, int seed)
    {
        var t = new SynthTrack(HighRate, 0.28f, seed);
        // Shared by heel and toe, so both strikes of one step shift in pitch together.
        float tone = t.Vary(0.9f, 1.1f);
        float toe = t.Vary(0.04f, 0.065f);
        // Names match exactly, including case; anything else throws.
        switch (surface)
        {
            case "grass":
                GrassStrike(t, 0f, 1f, tone);
                GrassStrike(t, toe, 0.6f, tone);
                return t.ToClip(name, 0.45f);
            case "dirt":
                DirtStrike(t, 0f, 1f, tone);
                DirtStrike(t, toe, 0.5f, tone);
                return t.ToClip(name, 0.5f);
            case "concrete":
                ConcreteStrike(t, 0f, 1f, tone);
                ConcreteStrike(t, toe, 0.5f, tone);
                t.Noise(0.01f, 0.01f, 0.02f, 0.1f, FilterKind.Bandpass, 4500f * tone, 0.8f);
                return t.ToClip(name, 0.5f);
            case "metal":
            {
                float plate = t.Vary(380f, 460f);
                t.Tone(0f, 150f * tone, 120f * tone, 0.01f, 0.001f, 0.02f, 0.4f);
                t.Clank(0f, plate, 0.12f, 1f);
                t.Clank(toe, plate * 1.04f, 0.1f, 0.5f);
                return t.ToClip(name, 0.55f);
            }
            case "wood":
                WoodStrike(t, 0f, 1f, tone);
                WoodStrike(t, toe, 0.5f, tone);
                return t.ToClip(name, 0.5f);
            default:
                throw new ArgumentException("No footsteps for surface '" + surface + "'.", nameof(surface));
        }
    }

    /// <summary>
    /// As in the other strike helpers, gain scales the levels and tone the frequencies, while the
    /// timings stay fixed.
    /// </summary>
    private static void GrassStrike(SynthTrack t, float at, float gain, float tone)
    {
        t.Tone(at, 90f * tone, 60f * tone, 0.01f, 0.002f, 0.02f, 0.3f * gain);
        t.Noise(at, 0.003f, 0.025f, 0.9f * gain, FilterKind.Lowpass, 400f * tone);
        t.Noise(at, 0.008f, 0.05f, 0.9f * gain, FilterKind.Bandpass, 3500f * tone, 0.8f);
        t.Crackle(at, 0.08f, 250f, 0.05f, 0.0015f, 0.1f * gain, 0.3f * gain, FilterKind.Bandpass, 4000f * tone, 1.5f);
    }

    private static void DirtStrike(SynthTrack t, float at, float gain, float tone)
    {
        t.Noise(at, 0.002f, 0.03f, 2.2f * gain, FilterKind.Lowpass, 700f * tone);
        t.Tone(at, 110f * tone, 70f * tone, 0.01f, 0.001f, 0.025f, 0.25f * gain);
        t.Crackle(at, 0.06f, 150f, 0.04f, 0.002f, 0.15f * gain, 0.4f * gain, FilterKind.Bandpass, 2000f * tone, 1.2f);
    }

    private static void ConcreteStrike(SynthTrack t, float at, float gain, float tone)
    {
        t.Noise(at, 0.0005f, 0.01f, 1.6f * gain, FilterKind.Bandpass, 2500f * tone, 0.7f);
        t.Noise(at, 0.0005f, 0.012f, 1.2f * gain, FilterKind.Bandpass, 700f * tone, 0.9f);
        t.Tone(at, 160f * tone, 110f * tone, 0.008f, 0.0008f, 0.015f, 0.2f * gain);
    }

    private static void WoodStrike(SynthTrack t, float at, float gain, float tone)
    {
        t.Noise(at, 0.0004f, 0.008f, 1.6f * gain, FilterKind.Lowpass, 2000f * tone);
        t.Tone(at, 200f * tone, 165f * tone, 0.01f, 0.001f, 0.04f, 0.45f * gain);
        t.Ring(at, 470f * tone, 0.03f, 0.3f * gain);
        t.Ring(at, 1130f * tone, 0.015f, 0.12f * gain);
    }

    /// <summary>
    /// Eases from 0 to 1 with no slope at either end: 0.25 gives about 0.16 and 0.5 gives 0.5. The
    /// clamp lets callers pass times before or after the ramp.
    /// </summary>
    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - (2f * x));
    }

    // Rounds off the sawtooth's jump so its harmonics do not fold back below the sample rate's limit.
    private static float PolyBlep(float t, float step)
    {
        // Just after the jump. With a step of 0.01, a cycle of 0.005 gives -0.25, and subtracting
        // it lifts the raw saw from -0.99 to -0.74.
        if (t < step)
        {
            t /= step;
            return t + t - (t * t) - 1f;
        }
        // Just before the jump, the mirror image: 0.995 gives 0.25 and lowers 0.99 to 0.74, so
        // both sides head for 0 at the jump.
        if (t > 1f - step)
        {
            t = (t - 1f) / step;
            return (t * t) + t + t + 1f;
        }
        return 0f;
    }
}
