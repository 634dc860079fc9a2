using System;
using System.Collections.Generic;
using System.Collections.ObjectModel;
using System.Globalization;
using Engine.Audio;
using Engine.Core;

/// <summary>
/// The footsteps: a few takes per surface (a material's surface id: grass, dirt, concrete, metal, wood; sand,
/// brick and asphalt borrow the nearest). Unknown surfaces sound like concrete (logged once).
/// </summary>
public static class FootstepTakes
{
    /// <summary>Takes per footstep surface.</summary>
    public const int Variants = 3;

    private static readonly string[] SurfaceNames = ["grass", "dirt", "concrete", "metal", "wood"];

    // Every take's record, surface by surface; prebuilt so a footstep each step does not format a string.
    private static readonly SynthSound[] Takes = BuildTakes();
    private static readonly HashSet<string> ReportedSurfaces = new(StringComparer.Ordinal);
    private static int _lastVariant = -1;

    // The next footstep's take is free again, as at start-up; a take left over would steer the next test's first step.
    // An unknown surface is reported again, so each run logs its own.
    internal static void ResetStatics()
    {
        _lastVariant = -1;
        ReportedSurfaces.Clear();
    }

    /// <summary>The surfaces with their own footsteps.</summary>
    public static ReadOnlyCollection<string> Surfaces { get; } = Array.AsReadOnly(SurfaceNames);

    /// <summary>Every take of every surface.</summary>
    public static ReadOnlyCollection<SynthSound> All { get; } = Array.AsReadOnly(Takes);

    /// <summary>A footstep on a surface, a different take from the last one.</summary>
    public static AudioClip Footstep(string? surface)
    {
        int variant = _lastVariant < 0
            ? Rng.Range(0, Variants)
            : (_lastVariant + 1 + Rng.Range(0, Variants - 1)) % Variants;
        _lastVariant = variant;
        return Footstep(surface, variant);
    }

    /// <summary>A given take (0 to <see cref="Variants"/> - 1) of a footstep on a surface.</summary>
    public static AudioClip Footstep(string? surface, int variant)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(variant);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(variant, Variants);
        return Takes[(Array.IndexOf(SurfaceNames, SurfaceFor(surface)) * Variants) + variant].Clip;
    }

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

    private static SynthSound[] BuildTakes()
    {
        var takes = new SynthSound[SurfaceNames.Length * Variants];
        for (int s = 0; s < SurfaceNames.Length; s++)
        {
            string surface = SurfaceNames[s];
            for (int v = 0; v < Variants; v++)
            {
                string name = "footstep-" + surface + "-" + v.ToString(CultureInfo.InvariantCulture);
                takes[(s * Variants) + v] = new SynthSound(name, (n, seed) => FootstepRecipe.Make(n, surface, seed));
            }
        }
        return takes;
    }
}
