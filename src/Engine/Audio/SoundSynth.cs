using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Collections.ObjectModel;
using System.Threading.Tasks;

namespace Engine.Audio;

/// <summary>
/// The registry of synthesised sounds: content registers each sound's recipe by name, and a clip is made once,
/// the first time it is asked for (or all at start-up with <see cref="GenerateAll"/>), then cached; the same name
/// always gives the same samples. Registering and asking are for the main thread; only
/// <see cref="GenerateAllInBackground"/> makes clips on another (a recipe is pure data: samples from a name and a seed).
/// </summary>
public static class SoundSynth
{
    /// <summary>The rate of short, bright sounds.</summary>
    public const int HighRate = 44100;

    /// <summary>The rate of long or low sounds (voices, loops).</summary>
    public const int LowRate = 22050;

    private static readonly Dictionary<string, SoundRecipe> Recipes = new(StringComparer.Ordinal);
    private static readonly List<string> Names = [];
    private static readonly ConcurrentDictionary<string, AudioClip> Cache = new(StringComparer.Ordinal);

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
            // Asked before the background reached it: made here too, and whichever came first is kept.
            clip = Cache.GetOrAdd(name, Generate(name));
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

    /// <summary>
    /// Starts making every registered clip on a worker thread, so start-up does not wait for them; a clip asked
    /// for before the worker reaches it is made at once on the asking thread. The task ends when all are made.
    /// </summary>
    public static Task GenerateAllInBackground()
    {
        var names = Names.ToArray();
        var recipes = new SoundRecipe[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            recipes[i] = Recipes[names[i]];
        }
        return Task.Run(() =>
        {
            for (int i = 0; i < names.Length; i++)
            {
                if (!Cache.ContainsKey(names[i]))
                {
                    Cache.TryAdd(names[i], recipes[i](names[i], StableSeed(names[i])));
                }
            }
        });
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
