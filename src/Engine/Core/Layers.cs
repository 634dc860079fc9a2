using System;

namespace Engine.Core;

/// <summary>
/// The 32 object layers by name and index, and masks of them. Built in: 0 "Default", 1 "TransparentFX",
/// 2 "Ignore Raycast", 4 "Water", 5 "UI"; the game defines the rest.
/// </summary>
public static class Layers
{
    /// <summary>The number of layers.</summary>
    public const int Count = 32;

    /// <summary>Index of "Default".</summary>
    public const int Default = 0;

    /// <summary>Index of "Ignore Raycast", left out of the default query mask.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>Index of "UI".</summary>
    public const int UI = 5;

    /// <summary>A mask of every layer.</summary>
    public const int Everything = -1;

    /// <summary>The mask queries use when given none: every layer but "Ignore Raycast".</summary>
    public const int DefaultQueryMask = ~(1 << IgnoreRaycast);

    private static readonly string[] Names = new string[Count];

    static Layers() => Reset();

    /// <summary>Names layer <paramref name="index"/> (8..31 are free; built-in layers may not be renamed).</summary>
    public static void Define(int index, string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if ((uint)index >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "Layers are 0..31.");
        }
        int existing = NameToIndex(name);
        if (existing >= 0 && existing != index)
        {
            throw new ArgumentException("Layer '" + name + "' is already layer " + existing + ".", nameof(name));
        }
        if (Names[index].Length > 0 && Names[index] != name && index < 8)
        {
            throw new ArgumentException("Layer " + index + " is the built-in '" + Names[index] + "'.", nameof(index));
        }
        Names[index] = name;
    }

    /// <summary>The index of a layer name, or -1 when no layer has it.</summary>
    public static int NameToIndex(string name)
    {
        for (int i = 0; i < Count; i++)
        {
            if (Names[i].Length > 0 && string.Equals(Names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The name of a layer, or "" for an unnamed or invalid index.</summary>
    public static string IndexToName(int index) => (uint)index < Count ? Names[index] : string.Empty;

    /// <summary>The mask of the named layers; unknown names are skipped with a logged warning.</summary>
    public static int GetMask(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        int mask = 0;
        foreach (string name in names)
        {
            int index = NameToIndex(name);
            if (index < 0)
            {
                Log.Warning("Layer '" + name + "' is not defined; it is left out of the mask.");
                continue;
            }
            mask |= 1 << index;
        }
        return mask;
    }

    /// <summary>True when <paramref name="mask"/> includes layer <paramref name="layer"/>.</summary>
    public static bool Contains(int mask, int layer) => (uint)layer < Count && (mask & (1 << layer)) != 0;

    internal static void Reset()
    {
        Array.Fill(Names, string.Empty);
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }
}
