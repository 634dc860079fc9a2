using System;
using System.Collections.Generic;

namespace Engine.Core;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The scene's name ("MainMenu").</summary>
    public string Name { get; }

    /// <summary>The scene's index in the build list, or -1 for a scene outside it.</summary>
    public int BuildIndex { get; }

    /// <summary>True while the scene is the active one (or the scene kept across loads).</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The root objects in sibling order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>The number of root objects.</summary>
    public int RootCount => _roots.Count;

    internal void AddRoot(SceneObject o) => _roots.Add(o);

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal int IndexOfRoot(SceneObject o) => _roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        int current = _roots.IndexOf(o);
        if (current < 0)
        {
            return;
        }
        _roots.RemoveAt(current);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    /// <summary>Destroys every root object now, with hooks; objects made by those hooks go too.</summary>
    internal void DestroyAll()
    {
        for (int guard = 0; guard < 8 && _roots.Count > 0; guard++)
        {
            SceneObject[] roots = _roots.ToArray();
            foreach (SceneObject o in roots)
            {
                Runtime.DestroyNow(o);
            }
        }
        _roots.Clear();
    }

    /// <summary>Adds every running behaviour of the scene to <paramref name="results"/>, depth first.</summary>
    internal void CollectLiveBehaviours(List<Behaviour> results)
    {
        foreach (SceneObject root in _roots)
        {
            if (root.Build is null)
            {
                root.GetComponentsInChildren(false, results);
            }
        }
        results.RemoveAll(static b => !b.IsLive);
    }

    /// <inheritdoc />
    public override string ToString() => Name + " #" + BuildIndex;
}
