using System;
using System.Collections.Generic;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The game's sound effects, synthesised rather than loaded: noise bursts, filtered noise, gliding tones and
/// resonances. Each clip is made once, the first time it is asked for (or all at start-up with
/// <see cref="GenerateAll"/>), and cached by name; the same name always gives the same samples. Main thread only.
/// </summary>
public static partial class SoundSynth
{
    /// <summary>Takes per footstep surface.</summary>
    public const int FootstepVariants = 3;

    private const int HighRate = 44100;
    private const int LowRate = 22050;

    private static readonly string[] Surfaces = ["grass", "dirt", "concrete", "metal", "wood"];

    // Prebuilt so a footstep each step does not format a string.
    private static readonly string[] FootstepNames = BuildFootstepNames();
    private static readonly Dictionary<string, AudioClip> Cache = new(StringComparer.Ordinal);
    private static readonly HashSet<string> ReportedSurfaces = new(StringComparer.Ordinal);
    private static int _lastFootstepVariant = -1;

    /// <summary>The surfaces with their own footsteps.</summary>
    public static IReadOnlyList<string> FootstepSurfaces { get; } = Array.AsReadOnly(Surfaces);

    /// <summary>The names of every clip <see cref="Get"/> knows.</summary>
    public static IReadOnlyList<string> ClipNames { get; } = BuildNames();

    /// <summary>A gunshot.</summary>
    public static AudioClip Shot(ShotWeight weight) => weight switch
    {
        ShotWeight.Light => Get("shot-light"),
        ShotWeight.Medium => Get("shot-medium"),
        ShotWeight.Heavy => Get("shot-heavy"),
        ShotWeight.Silenced => Get("shot-silenced"),
        _ => throw new ArgumentOutOfRangeException(nameof(weight), weight, "Not a shot weight."),
    };

    /// <summary>A short interface click.</summary>
    public static AudioClip Click() => Get("click");

    /// <summary>The dry click of pulling the trigger on an empty weapon.</summary>
    public static AudioClip Empty() => Get("empty");

    /// <summary>A magazine change: release, out, in, seat, bolt back and forward.</summary>
    public static AudioClip Reload() => Get("reload");

    /// <summary>A grenade's pin pulled and its lever flying off.</summary>
    public static AudioClip GrenadePin() => Get("grenade-pin");

    /// <summary>A bullet striking a body.</summary>
    public static AudioClip Hit() => Get("hit");

    /// <summary>An explosion with its boom, rumble and falling debris.</summary>
    public static AudioClip Explosion() => Get("explosion");

    /// <summary>A zombie's low, rough moan.</summary>
    public static AudioClip ZombieGroan() => Get("zombie-groan");

    /// <summary>A vehicle engine running, to loop (raise the source's pitch with the revs).</summary>
    public static AudioClip EngineLoop() => Get("engine-loop");

    /// <summary>A helicopter's rotor chop and turbine whine, to loop.</summary>
    public static AudioClip HelicopterRotor() => Get("helicopter-rotor");

    /// <summary>
    /// A footstep on a surface (a material's surface id: grass, dirt, concrete, metal, wood; sand, brick and asphalt
    /// borrow the nearest), a different take from the last one. Unknown surfaces sound like concrete (logged once).
    /// </summary>
    public static AudioClip Footstep(string? surface)
    {
        int variant = _lastFootstepVariant < 0
            ? Rng.Range(0, FootstepVariants)
            : (_lastFootstepVariant + 1 + Rng.Range(0, FootstepVariants - 1)) % FootstepVariants;
        _lastFootstepVariant = variant;
        return Footstep(surface, variant);
    }

    /// <summary>A given take (0 to <see cref="FootstepVariants"/> - 1) of a footstep on a surface.</summary>
    public static AudioClip Footstep(string? surface, int variant)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(variant);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(variant, FootstepVariants);
        return Get(FootstepName(SurfaceFor(surface), variant));
    }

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

    /// <summary>Makes every clip now, so none is made in the middle of play; returns how many there are.</summary>
    public static int GenerateAll()
    {
        foreach (string name in ClipNames)
        {
            Get(name);
        }
        return ClipNames.Count;
    }

    /// <summary>Makes a clip without the cache.</summary>
    internal static AudioClip Generate(string name)
    {
        int seed = StableSeed(name);
        if (name.StartsWith("footstep-", StringComparison.Ordinal))
        {
            int dash = name.LastIndexOf('-');
            string surface = name[9..dash];
            if (dash > 9 && int.TryParse(name.AsSpan(dash + 1), out int variant) && variant is >= 0 and < FootstepVariants)
            {
                return MakeFootstep(name, surface, seed);
            }
        }
        return name switch
        {
            "shot-light" => MakeShot(name, ShotWeight.Light, seed),
            "shot-medium" => MakeShot(name, ShotWeight.Medium, seed),
            "shot-heavy" => MakeShot(name, ShotWeight.Heavy, seed),
            "shot-silenced" => MakeSilencedShot(name, seed),
            "click" => MakeClick(name, seed),
            "empty" => MakeEmpty(name, seed),
            "reload" => MakeReload(name, seed),
            "grenade-pin" => MakeGrenadePin(name, seed),
            "hit" => MakeHit(name, seed),
            "explosion" => MakeExplosion(name, seed),
            "zombie-groan" => MakeZombieGroan(name, seed),
            "engine-loop" => MakeEngineLoop(name, seed),
            "helicopter-rotor" => MakeHelicopterRotor(name, seed),
            _ => throw new ArgumentException("No synthesised clip is called '" + name + "'.", nameof(name)),
        };
    }

    internal static void ClearCache() => Cache.Clear();

    // The next footstep's take is free again, as at start-up; a take left over would steer the next test's first step.
    internal static void ResetFootsteps() => _lastFootstepVariant = -1;

    private static string SurfaceFor(string? surface)
    {
        switch (surface)
        {
            case "grass":
            case "dirt":
            case "concrete":
            case "metal":
            case "wood":
                return surface;
            case "sand":
                return "dirt";
            case "brick":
            case "asphalt":
            case null:
            case "":
                return "concrete";
            default:
                if (ReportedSurfaces.Add(surface))
                {
                    Log.Warning("No footsteps for surface '" + surface + "'; using concrete.");
                }
                return "concrete";
        }
    }

    private static string FootstepName(string surface, int variant) =>
        FootstepNames[(Array.IndexOf(Surfaces, surface) * FootstepVariants) + variant];

    private static string[] BuildFootstepNames()
    {
        var names = new string[Surfaces.Length * FootstepVariants];
        for (int s = 0; s < Surfaces.Length; s++)
        {
            for (int v = 0; v < FootstepVariants; v++)
            {
                names[(s * FootstepVariants) + v] = "footstep-" + Surfaces[s] + "-" + v.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        return names;
    }

    private static string[] BuildNames()
    {
        var names = new List<string>
        {
            "shot-light", "shot-medium", "shot-heavy", "shot-silenced", "click", "empty", "reload", "grenade-pin",
            "hit", "explosion", "zombie-groan", "engine-loop", "helicopter-rotor",
        };
        names.AddRange(FootstepNames);
        return names.ToArray();
    }

    // FNV-1a: string.GetHashCode changes from run to run, and the clips must not.
    private static int StableSeed(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name)
        {
            hash = (hash ^ c) * 16777619;
        }
        return (int)hash;
    }
}
