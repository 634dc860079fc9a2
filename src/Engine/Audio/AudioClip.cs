using System;

namespace Engine.Audio;

/// <summary>A sound: mono 16-bit samples at a sample rate (22050 or 44100 Hz for the game's clips).</summary>
public sealed class AudioClip
{
    /// <summary>Creates a clip from its samples; the array is kept, not copied.</summary>
    public AudioClip(string name, short[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name (SoundSynth clips are named after what they are, such as "shot-heavy").</summary>
    public string Name { get; }

    /// <summary>The mono 16-bit PCM samples.</summary>
    public short[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The duration in seconds at pitch 1.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>The audio backend's upload of the clip (its loaded sounds); null until it first plays.</summary>
    public object? HostHandle { get; set; }

    /// <inheritdoc />
    public override string ToString() => Name + " (" + Length.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + " s)";
}
