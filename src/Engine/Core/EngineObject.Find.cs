using System;
using System.Collections.Generic;

namespace Engine.Core;

public abstract partial class EngineObject
{
    /// <summary>The first component of type <typeparamref name="T"/> in the active scene or the kept objects, depth first.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        for (int s = 0; s < LiveSceneCount; s++)
        {
            Scene scene = LiveScene(s);
            IReadOnlyList<SceneObject> roots = scene.RootObjects;
            for (int i = 0; i < roots.Count; i++)
            {
                if (roots[i].Build is not null)
                {
                    continue;
                }
                // The first root with a match ends the search, so a component in the active scene
                // wins over one among the kept objects.
                T? found = roots[i].GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the active scene and the kept objects.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        for (int s = 0; s < LiveSceneCount; s++)
        {
            Scene scene = LiveScene(s);
            IReadOnlyList<SceneObject> roots = scene.RootObjects;
            for (int i = 0; i < roots.Count; i++)
            {
                if (roots[i].Build is null)
                {
                    // One list gathers the matches of all roots, as this call adds to it. With no
                    // match the caller gets an empty array, not null.
                    roots[i].GetComponentsInChildren(includeInactive, results);
                }
            }
        }
        return results.ToArray();
    }

    /// <summary>The first active object named <paramref name="name"/>; a path "Root/Child" looks from a root down.</summary>
    public static SceneObject? FindObject(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        int slash = name.IndexOf('/', StringComparison.Ordinal);
        for (int s = 0; s < LiveSceneCount; s++)
        {
            Scene scene = LiveScene(s);
            IReadOnlyList<SceneObject> roots = scene.RootObjects;
            for (int i = 0; i < roots.Count; i++)
            {
                SceneObject root = roots[i];
                if (root.Build is not null)
                {
                    continue;
                }
                SceneObject? found;
                if (slash > 0)
                {
                    found = root.Name == name[..slash] ? root.Transform.Find(name[(slash + 1)..])?.SceneObject : null;
                }
                else
                {
                    found = FindFirst<ByName>(root, name);
                }
                if (found is not null && found.ActiveInHierarchy)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        for (int s = 0; s < LiveSceneCount; s++)
        {
            Scene scene = LiveScene(s);
            IReadOnlyList<SceneObject> roots = scene.RootObjects;
            for (int i = 0; i < roots.Count; i++)
            {
                if (roots[i].Build is null && FindFirst<ByTag>(roots[i], tag) is { } found)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>Every active object with the tag.</summary>
    public static SceneObject[] FindObjectsWithTag(string tag)
    {
        var results = new List<SceneObject>();
        for (int s = 0; s < LiveSceneCount; s++)
        {
            Scene scene = LiveScene(s);
            IReadOnlyList<SceneObject> roots = scene.RootObjects;
            for (int i = 0; i < roots.Count; i++)
            {
                if (roots[i].Build is null)
                {
                    CollectByTag(roots[i], tag, results);
                }
            }
        }
        return results.ToArray();
    }

    // The active scene and the kept objects, walked by index so a search allocates nothing for the list.
    private const int LiveSceneCount = 2;

    private static Scene LiveScene(int index) => index == 0 ? Scenes.Active : Scenes.Kept;

    // Depth first through active objects, the first one the rule accepts. The rule is a struct type, so each
    // search is compiled on its own and the test is inlined.
    private static SceneObject? FindFirst<TRule>(SceneObject o, string key)
        where TRule : struct, IFindRule
    {
        if (!o.ActiveInHierarchy)
        {
            return null;
        }
        if (default(TRule).Accepts(o, key))
        {
            return o;
        }
        IReadOnlyList<Transform> children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject? found = FindFirst<TRule>(children[i].SceneObject, key);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private interface IFindRule
    {
        bool Accepts(SceneObject o, string key);
    }

    private readonly struct ByName : IFindRule
    {
        public bool Accepts(SceneObject o, string key) => o.Name == key;
    }

    private readonly struct ByTag : IFindRule
    {
        public bool Accepts(SceneObject o, string key) => o.CompareTag(key);
    }

    private static void CollectByTag(SceneObject o, string tag, List<SceneObject> results)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }
        if (o.CompareTag(tag))
        {
            // There is no return after a match, so tagged descendants of a tagged object are
            // collected too, parent before child.
            results.Add(o);
        }
        IReadOnlyList<Transform> children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectByTag(children[i].SceneObject, tag, results);
        }
    }
}
