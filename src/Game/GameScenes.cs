using System;
using Engine.Core;

/// <summary>The game's scenes in build order, and the name lookup used by <c>--scene</c>.</summary>
public static class GameScenes
{
    /// <summary>The scene a plain start opens.</summary>
    public const string First = DemoScene.Name;

    public static void RegisterAll()
    {
        Scenes.Register(DemoScene.Name, DemoScene.Build);
        Scenes.Register(SmokeScene.Name, SmokeScene.Build);
    }

    /// <summary>The registered scene whose name matches, ignoring case ("demo" finds "Demo"), or null.</summary>
    public static string? Resolve(string name)
    {
        for (int i = 0; i < Scenes.Count; i++)
        {
            string? candidate = Scenes.NameOf(i);
            if (string.Equals(candidate, name, StringComparison.OrdinalIgnoreCase))
            {
                return candidate;
            }
        }
        return null;
    }

    /// <summary>The build list as "Demo, Smoke" for messages.</summary>
    public static string List()
    {
        var names = new string[Scenes.Count];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = Scenes.NameOf(i)!;
        }
        return string.Join(", ", names);
    }
}
