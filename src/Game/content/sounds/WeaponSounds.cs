using Engine.Audio;

/// <summary>Recipes for the guns' sounds and the interface click.</summary>
internal static class WeaponSounds
{
    // A shot is a crack (the muzzle blast's leading edge), a body of filtered noise whose brightness falls away,
    // a low thump that drops in pitch, and a room tail; heavier weapons stretch and deepen every layer.
    public static AudioClip Shot(string name, ShotWeight weight, int seed)
    {
        switch (weight)
        {
            case ShotWeight.Light:
            {
                var t = new SynthTrack(SoundSynth.HighRate, 0.45f, seed);
                t.Noise(0f, 0.0003f, 0.006f, 1.6f, FilterKind.Highpass, 1500f);
                t.Noise(0f, 0.0008f, 0.035f, 2.2f, FilterKind.Lowpass, 3200f, 0.7f, 1400f, 0.04f);
                t.Noise(0f, 0.0008f, 0.025f, 1.6f, FilterKind.Bandpass, 700f, 0.8f);
                t.Tone(0f, 190f, 70f, 0.02f, 0.001f, 0.04f, 0.35f);
                t.Noise(0.004f, 0.01f, 0.11f, 0.4f, FilterKind.Lowpass, 900f);
                t.Saturate(2.5f);
                return t.ToClip(name, 0.85f);
            }
            case ShotWeight.Medium:
            {
                var t = new SynthTrack(SoundSynth.HighRate, 0.7f, seed);
                t.Noise(0f, 0.0002f, 0.004f, 2.0f, FilterKind.Highpass, 2500f);
                t.Noise(0f, 0.0005f, 0.05f, 2.4f, FilterKind.Lowpass, 3800f, 0.7f, 1200f, 0.05f);
                t.Noise(0f, 0.0008f, 0.035f, 1.6f, FilterKind.Bandpass, 600f, 0.8f);
                t.Tone(0f, 150f, 55f, 0.03f, 0.001f, 0.06f, 0.4f);
                t.Noise(0.006f, 0.02f, 0.18f, 0.45f, FilterKind.Lowpass, 750f);
                t.Saturate(3f);
                return t.ToClip(name, 0.9f);
            }
            default:
            {
                var t = new SynthTrack(SoundSynth.HighRate, 1.4f, seed);
                t.Noise(0f, 0.0003f, 0.008f, 1.6f, FilterKind.Highpass, 1200f);
                t.Noise(0f, 0.001f, 0.09f, 2.6f, FilterKind.Lowpass, 2600f, 0.7f, 500f, 0.08f);
                t.Noise(0f, 0.002f, 0.12f, 2.0f, FilterKind.Lowpass, 220f, 0.9f);
                t.Tone(0f, 115f, 40f, 0.06f, 0.002f, 0.12f, 0.5f);
                t.Noise(0.01f, 0.03f, 0.35f, 0.9f, FilterKind.Lowpass, 350f);
                // A slap-back off distant walls.
                t.Noise(0.19f, 0.004f, 0.07f, 0.5f, FilterKind.Lowpass, 700f);
                t.Saturate(4f);
                return t.ToClip(name, 0.95f);
            }
        }
    }

    // Suppressed: the blast is trapped, leaving a band-limited puff, then the slide's mechanical click.
    public static AudioClip SilencedShot(string name, int seed)
    {
        var t = new SynthTrack(SoundSynth.HighRate, 0.3f, seed);
        t.Noise(0f, 0.001f, 0.018f, 1.0f, FilterKind.Bandpass, 1800f, 0.9f);
        t.Noise(0f, 0.002f, 0.03f, 0.6f, FilterKind.Lowpass, 500f);
        t.Tone(0f, 220f, 120f, 0.01f, 0.001f, 0.02f, 0.3f);
        t.Clank(0.035f, 2900f, 0.008f, 0.35f);
        return t.ToClip(name, 0.5f);
    }

    public static AudioClip Click(string name, int seed)
    {
        var t = new SynthTrack(SoundSynth.HighRate, 0.05f, seed);
        t.Tone(0f, 2600f, 1800f, 0.004f, 0.0002f, 0.005f, 1.0f);
        t.Noise(0f, 0.0001f, 0.0015f, 0.5f, FilterKind.Highpass, 3000f);
        return t.ToClip(name, 0.6f);
    }

    // Dry fire: the hammer falls on nothing, a hard tick ringing in the steel, then the sear's smaller tick.
    public static AudioClip Empty(string name, int seed)
    {
        var t = new SynthTrack(SoundSynth.HighRate, 0.15f, seed);
        t.Clank(0f, 2900f, 0.012f, 1.0f);
        t.Noise(0.012f, 0.0001f, 0.0015f, 0.45f, FilterKind.Highpass, 2000f);
        t.Ring(0.012f, 4300f, 0.006f, 0.15f);
        return t.ToClip(name, 0.55f);
    }

    // A magazine change in six moves over about a second.
    public static AudioClip Reload(string name, int seed)
    {
        var t = new SynthTrack(SoundSynth.HighRate, 1.2f, seed);
        // Release catch.
        t.Clank(0f, 2500f, 0.01f, 0.6f);
        // Magazine slides out, then in.
        t.Noise(0.1f, 0.05f, 0.04f, 0.35f, FilterKind.Bandpass, 2500f, 1.5f);
        t.Noise(0.45f, 0.06f, 0.03f, 0.35f, FilterKind.Bandpass, 2000f, 1.5f);
        // Seated: a plastic-and-steel clack.
        t.Tone(0.55f, 240f, 150f, 0.02f, 0.0008f, 0.02f, 0.8f);
        t.Noise(0.55f, 0.0003f, 0.01f, 0.8f, FilterKind.Lowpass, 3000f);
        t.Ring(0.55f, 1800f, 0.02f, 0.3f);
        // Bolt back, with a scrape.
        t.Clank(0.85f, 3100f, 0.015f, 0.8f);
        t.Noise(0.85f, 0.01f, 0.03f, 0.25f, FilterKind.Bandpass, 3000f, 1.2f);
        // Bolt slams home.
        t.Noise(0.97f, 0.0002f, 0.006f, 1.0f, FilterKind.Lowpass, 4000f);
        t.Tone(0.97f, 320f, 200f, 0.015f, 0.0005f, 0.015f, 0.6f);
        t.Clank(0.97f, 2300f, 0.025f, 0.5f);
        return t.ToClip(name, 0.7f);
    }

    // The pin scrapes out of its hole and rings; the lever flies off with a higher, shorter ping.
    public static AudioClip GrenadePin(string name, int seed)
    {
        var t = new SynthTrack(SoundSynth.HighRate, 0.6f, seed);
        t.Noise(0f, 0.02f, 0.03f, 0.4f, FilterKind.Bandpass, 5000f, 2f);
        t.Noise(0.05f, 0.0001f, 0.001f, 0.5f, FilterKind.Highpass, 3000f);
        t.Ring(0.05f, 4400f, 0.12f, 0.5f);
        t.Ring(0.05f, 6900f, 0.08f, 0.3f);
        t.Ring(0.05f, 9800f, 0.05f, 0.2f);
        t.Noise(0.3f, 0.0001f, 0.001f, 0.4f, FilterKind.Highpass, 3000f);
        t.Ring(0.3f, 2700f, 0.09f, 0.45f);
        t.Ring(0.3f, 4100f, 0.06f, 0.3f);
        t.Ring(0.3f, 7300f, 0.04f, 0.15f);
        return t.ToClip(name, 0.6f);
    }

    // A bullet into a body: a meaty low thud with a wet slap and a small crack on top.
    public static AudioClip Hit(string name, int seed)
    {
        var t = new SynthTrack(SoundSynth.HighRate, 0.25f, seed);
        t.Tone(0f, 130f, 70f, 0.015f, 0.001f, 0.045f, 0.25f);
        t.Noise(0f, 0.0005f, 0.02f, 2.2f, FilterKind.Bandpass, 900f, 0.8f);
        t.Noise(0f, 0.001f, 0.035f, 1.0f, FilterKind.Lowpass, 300f);
        t.Noise(0f, 0.0001f, 0.003f, 0.8f, FilterKind.Highpass, 2500f);
        t.Saturate(2f);
        return t.ToClip(name, 0.75f);
    }
}
