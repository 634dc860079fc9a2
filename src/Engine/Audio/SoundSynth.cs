using System;
using System.Collections.Generic;
using System.Collections.ObjectModel;

namespace Engine.Audio;

/// <summary>
/// The registry of synthesised sounds: content registers each sound's recipe by name, and a clip is made once,
/// the first time it is asked for (or all at start-up with <see cref="GenerateAll"/>), then cached; the same name
/// always gives the same samples. Main thread only.
/// </summary>
public static class SoundSynth
{
    /// <summary>The rate of short, bright sounds.</summary>
    public const int HighRate = 44100;

    /// <summary>The rate of long or low sounds (voices, loops).</summary>
    public const int LowRate = 22050;

    private static readonly Dictionary<string, SoundRecipe> Recipes = new(StringComparer.Ordinal);
    private static readonly List<string> Names = [];
    private static readonly Dictionary<string, AudioClip> Cache = new(StringComparer.Ordinal);

    /// <summary>The names of every registered sound, in the order they were registered.</summary>
    public static ReadOnlyCollection<string> ClipNames { get; } = Names.AsReadOnly();

    /// <summary>Registers a sound; registering the same sound again is allowed, another recipe under its name is not.</summary>
    public static void Register(SynthSound sound)
    {
        ArgumentNullException.ThrowIfNull(sound);
        ArgumentException.ThrowIfNullOrWhiteSpace(sound.Name);
        ArgumentNullException.ThrowIfNull(sound.Recipe);
        if (Recipes.TryGetValue(sound.Name, out SoundRecipe? known))
        {
            if (known != sound.Recipe)
            {
                throw new ArgumentException("Another sound is already called '" + sound.Name + "'.", nameof(sound));
            }
            return;
        }
        Recipes.Add(sound.Name, sound.Recipe);
        Names.Add(sound.Name);
    }

    /// <summary>True when a sound of that name is registered.</summary>
    public static bool Has(string name) => Recipes.ContainsKey(name);

    /// <summary>A clip by name (see <see cref="ClipNames"/>), made on first use.</summary>
    public static AudioClip Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Cache.TryGetValue(name, out AudioClip? clip))
        {
            clip = Generate(name);
            Cache.Add(name, clip);
        }
        return clip;
    }

    /// <summary>Makes every registered clip now, so none is made in the middle of play; returns how many there are.</summary>
    public static int GenerateAll()
    {
        foreach (string name in Names)
        {
            Get(name);
        }
        return Names.Count;
    }

    /// <summary>Makes a clip without the cache.</summary>
    public static AudioClip Generate(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Recipes.TryGetValue(name, out SoundRecipe? recipe))
        {
            throw new ArgumentException("No synthesised clip is called '" + name + "'.", nameof(name));
        }
        return recipe(name, StableSeed(name));
    }

    /// <summary>A seed drawn from a name, the same in every run.</summary>
    public static int StableSeed(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // FNV-1a: string.GetHashCode changes from run to run, and the clips must not.
        uint hash = 2166136261;
        foreach (char c in name)
        {
            hash = (hash ^ c) * 16777619;
        }
        return (int)hash;
    }
}
