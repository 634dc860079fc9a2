using System;
using System.Collections.Generic;

namespace Engine.Core;

/// <summary>
/// Everything the game can load by name or by type: prefabs and other assets (clips, data tables),
/// registered at start-up by the game's content.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Prefab> Prefabs = new(StringComparer.Ordinal);
    private static readonly List<Prefab> PrefabOrder = new();
    private static readonly List<(string Name, object Asset)> Assets = new();

    /// <summary>Registers a prefab under its name; a second prefab of the same name replaces the first with a warning.</summary>
    public static Prefab Register(Prefab prefab)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        if (Prefabs.TryGetValue(prefab.Name, out Prefab? old))
        {
            Log.Warning("Prefab '" + prefab.Name + "' was registered twice; the later one is kept.");
            PrefabOrder.Remove(old);
        }
        Prefabs[prefab.Name] = prefab;
        PrefabOrder.Add(prefab);
        return prefab;
    }

    /// <summary>Registers an asset under a name.</summary>
    public static T Register<T>(string name, T asset)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(asset);
        for (int i = 0; i < Assets.Count; i++)
        {
            if (Assets[i].Name == name && Assets[i].Asset.GetType() == asset.GetType())
            {
                Assets[i] = (name, asset);
                return asset;
            }
        }
        Assets.Add((name, asset));
        return asset;
    }

    /// <summary>The prefab of a name, or null with a logged warning.</summary>
    public static Prefab? LoadPrefab(string name)
    {
        if (name is not null && Prefabs.TryGetValue(name, out Prefab? prefab))
        {
            return prefab;
        }
        Log.Warning("Prefab '" + name + "' is not registered.");
        return null;
    }

    /// <summary>The asset of a name and type (a prefab when <typeparamref name="T"/> is <see cref="Prefab"/>), or null with a logged warning.</summary>
    public static T? Load<T>(string name)
        where T : class
    {
        if (typeof(T) == typeof(Prefab))
        {
            return LoadPrefab(name) as T;
        }
        foreach ((string assetName, object asset) in Assets)
        {
            if (assetName == name && asset is T match)
            {
                return match;
            }
        }
        Log.Warning(typeof(T).Name + " '" + name + "' is not registered.");
        return null;
    }

    /// <summary>Every registered asset of type <typeparamref name="T"/>, in registration order.</summary>
    public static T[] LoadAll<T>()
        where T : class
    {
        var results = new List<T>();
        if (typeof(T) == typeof(Prefab))
        {
            foreach (Prefab prefab in PrefabOrder)
            {
                results.Add((T)(object)prefab);
            }
            return results.ToArray();
        }
        foreach ((_, object asset) in Assets)
        {
            if (asset is T match)
            {
                results.Add(match);
            }
        }
        return results.ToArray();
    }

    /// <summary>
    /// The root component of type <typeparamref name="T"/> of every registered prefab that has one (read from the
    /// prefabs' inert templates), with its prefab, in registration order.
    /// </summary>
    public static (Prefab Prefab, T Component)[] LoadAllPrefabsWith<T>()
        where T : class
    {
        var results = new List<(Prefab, T)>();
        foreach (Prefab prefab in PrefabOrder)
        {
            T? component = prefab.Template.GetComponent<T>();
            if (component is not null)
            {
                results.Add((prefab, component));
            }
        }
        return results.ToArray();
    }

    /// <summary>Forgets everything registered.</summary>
    public static void Clear()
    {
        Prefabs.Clear();
        PrefabOrder.Clear();
        Assets.Clear();
    }
}
