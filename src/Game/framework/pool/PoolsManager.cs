using System;
using System.Collections.Generic;
using Engine.Core;

namespace Halyard.Pool;

/// <summary>
/// The process-wide pools of reusable scene objects, one per exact <see cref="PoolableElement"/> type,
/// filled from the prefabs in the resources.
/// </summary>
public sealed class PoolsManager : IAutoLoadable
{
    private static readonly Dictionary<Type, Pool> pools = new();

    private PoolsManager()
    {
    }

    /// <summary>Registers every prefab whose root carries a <see cref="PoolableElement"/> with the pool of its exact type.</summary>
    public static void CreatePools()
    {
        (Prefab Prefab, PoolableElement Component)[] templates = Resources.LoadAllPrefabsWith<PoolableElement>();
        for (int i = 0; i < templates.Length; i++)
        {
            Type type = templates[i].Component.GetType();
            if (!pools.TryGetValue(type, out Pool? pool))
            {
                pool = new Pool(type);
                pools.Add(type, pool);
            }
            pool.elementPrefabs.Add(templates[i].Prefab);
        }
    }

    /// <summary>
    /// An element of <typeparamref name="T"/>, reused when one is idle, else built from a random template.
    /// <paramref name="preCreate"/> sees it while it is still inactive. Null, with a logged error, when
    /// <typeparamref name="T"/> has no pool.
    /// </summary>
    public static T? RetrieveElement<T>(Action<T>? preCreate = null)
        where T : PoolableElement
    {
        if (!TryGetPool(typeof(T), out Pool? pool))
        {
            return null;
        }
        var element = (T)pool.Take();
        preCreate?.Invoke(element);
        pool.HandOut(element);
        return element;
    }

    /// <summary>Hands <paramref name="element"/> back to the pool of its exact type (also when it was not active).</summary>
    public static void ReturnElement(PoolableElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (TryGetPool(element.GetType(), out Pool? pool))
        {
            pool.Return(element);
        }
    }

    /// <summary>Hands back every active element of <typeparamref name="T"/>.</summary>
    public static void ReturnElements<T>()
        where T : PoolableElement
    {
        if (TryGetPool(typeof(T), out Pool? pool))
        {
            pool.ReturnAll();
        }
    }

    /// <summary>A new list of the handed-out elements of <typeparamref name="T"/>, in hand-out order (empty when it has no pool).</summary>
    public static List<T> GetActiveElements<T>()
        where T : PoolableElement
    {
        var result = new List<T>();
        if (TryGetPool(typeof(T), out Pool? pool))
        {
            for (int i = 0; i < pool.activeElements.Count; i++)
            {
                result.Add((T)pool.activeElements[i]);
            }
        }
        return result;
    }

    /// <summary>Destroys every element of <typeparamref name="T"/>, active or idle; the templates stay registered.</summary>
    public static void DestroyElements<T>()
        where T : PoolableElement
    {
        if (TryGetPool(typeof(T), out Pool? pool))
        {
            pool.DestroyAll();
        }
    }

    /// <summary>The pool of exactly <paramref name="type"/>, or null.</summary>
    internal static Pool? GetPool(Type type) => pools.TryGetValue(type, out Pool? pool) ? pool : null;

    /// <summary>Forgets every pool and removes their holders, so a test can create the pools again.</summary>
    internal static void Reset()
    {
        foreach (Pool pool in pools.Values)
        {
            pool.DestroyHolder();
        }
        pools.Clear();
    }

    private static bool TryGetPool(Type type, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Pool? pool)
    {
        if (pools.TryGetValue(type, out pool))
        {
            return true;
        }
        Log.Error("PoolsManager: there is no pool for " + type.Name + "; no template of that exact type is in the resources.");
        return false;
    }
}
