/*
 * Synthesises one footstep clip by layering short noises, tones and rings on a track, then
 * rendering it. Make draws the take's variations, picks the surface and calls that surface's
 * strike method twice, at time 0 for the heel and again, quieter, for the toe. Metal has no strike
 * method and is built in place from clanks.
 */
using System;
using Engine.Audio;

/// <summary>The recipe of a footstep: a heel and a toe strike whose sound the surface decides.</summary>
internal static class FootstepRecipe
{
    // A footstep is a heel strike and, a few tens of milliseconds later, a softer toe; the surface decides what
    // each strike sounds like. Takes differ by seed and by a few per cent in pitch and timing.
    public static AudioClip Make(string name, string surface, int seed)
    {
        var t = new SynthTrack(SoundSynth.HighRate, 0.28f, seed);
        // Drawn before the switch, so every surface uses them. Tone multiplies filter and pitch
        // frequencies: at 0.9 to 1.1, a 3500 Hz band lands between 3150 and 3850. Toe is the
        // second strike's start, 40 to 65 ms in.
        float tone = t.Vary(0.9f, 1.1f);
        float toe = t.Vary(0.04f, 0.065f);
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
                // Added once, 10 ms in, so it falls between heel and toe whatever toe was drawn.
                t.Noise(0.01f, 0.01f, 0.02f, 0.1f, FilterKind.Bandpass, 4500f * tone, 0.8f);
                return t.ToClip(name, 0.5f);
            case "metal":
            {
                // The plate's pitch has its own range and ignores tone. The toe rings 4% higher,
                // so a 400 Hz plate gives 416.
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
                // Borrowed surfaces such as sand must already be mapped to one of the five names,
                // as FootstepTakes does.
                throw new ArgumentException("No footsteps for surface '" + surface + "'.", nameof(surface));
        }
    }

    /// <summary>
    /// As in the other strikes, gain scales the level of each layer equally, so the toe keeps the
    /// heel's balance: at 0.6, the 0.9 noises become 0.54.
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
        // Two rings give wood its knock, the higher one shorter and weaker.
        t.Ring(at, 470f * tone, 0.03f, 0.3f * gain);
        t.Ring(at, 1130f * tone, 0.015f, 0.12f * gain);
    }
}
