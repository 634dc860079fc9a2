using System;
using System.Collections.Generic;

namespace Engine.Core;

/// <summary>The defined object tags. Built in: "Untagged", "Respawn", "Finish", "EditorOnly", "MainCamera", "Player", "GameController".</summary>
public static class Tags
{
    /// <summary>The tag of an object that has none.</summary>
    public const string Untagged = "Untagged";

    private static readonly string[] BuiltIn = { Untagged, "Respawn", "Finish", "EditorOnly", "MainCamera", "Player", "GameController" };
    private static readonly HashSet<string> Defined = new(BuiltIn, StringComparer.Ordinal);

    /// <summary>Defines a tag the game's scenes use.</summary>
    public static void Define(string tag)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(tag);
        Defined.Add(tag);
    }

    /// <summary>True for a built-in or defined tag.</summary>
    public static bool IsDefined(string? tag) => tag is not null && Defined.Contains(tag);

    internal static void Reset()
    {
        Defined.Clear();
        Defined.UnionWith(BuiltIn);
    }
}
