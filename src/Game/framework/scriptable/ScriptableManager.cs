using System;
using System.Collections.Generic;
using Engine.Core;

namespace Halyard.Scriptable;

/// <summary>The registry of data assets by type, filled from the resources at start-up.</summary>
public sealed class ScriptableManager : IAutoLoadable
{
    private static Dictionary<Type, AutoLoadableScriptable> scriptables = new();

    private ScriptableManager()
    {
    }

    /// <summary>The asset registered under <typeparamref name="T"/>; asking for a type that has none is an error.</summary>
    public static T? GetScriptableObject<T>()
        where T : AutoLoadableScriptable
    {
        if (!scriptables.TryGetValue(typeof(T), out AutoLoadableScriptable? asset))
        {
            throw new KeyNotFoundException("No " + typeof(T).Name + " asset is registered in the resources.");
        }
        return asset as T;
    }

    internal static void Load()
    {
        scriptables = new Dictionary<Type, AutoLoadableScriptable>();
        AutoLoadableScriptable[] assets = Resources.LoadAll<AutoLoadableScriptable>();
        for (int i = 0; i < assets.Length; i++)
        {
            Type type = assets[i].GetType();
            if (!scriptables.TryAdd(type, assets[i]))
            {
                throw new InvalidOperationException("A second " + type.Name + " asset was found in the resources; each type has one.");
            }
        }
    }

    internal static void Unload() => scriptables = new Dictionary<Type, AutoLoadableScriptable>();
}
