using System;
using System.Collections.Generic;
using Engine.Core;

namespace Halyard.Pool;

/// <summary>The templates and elements of one exact component type, with the holder idle elements wait under.</summary>
public sealed class Pool
{
    public const string HolderPrefix = "pool.";

    internal readonly List<Prefab> elementPrefabs = new();
    internal readonly List<PoolableElement> activeElements = new();
    internal readonly List<PoolableElement> inactiveElements = new();
    private readonly Type _type;
    private SceneObject _holder;

    internal Pool(Type type)
    {
        _type = type;
        _holder = CreateHolder();
    }

    /// <summary>The component type every element of this pool has.</summary>
    public Type ElementType => _type;

    /// <summary>The parent of idle elements, "pool." + the type's name, kept across scene loads.</summary>
    public SceneObject holder
    {
        get
        {
            // A reset engine destroys even kept objects; the pool then starts a holder again.
            if (!_holder.Exists())
            {
                _holder = CreateHolder();
            }
            return _holder;
        }
    }

    /// <summary>An idle element, or a new one when none is idle; still inactive.</summary>
    internal PoolableElement Take()
    {
        PoolableElement element;
        if (inactiveElements.Count == 0)
        {
            element = Create();
        }
        else
        {
            int index = Rng.Range(0, inactiveElements.Count);
            element = inactiveElements[index];
            inactiveElements.RemoveAt(index);
        }
        return element;
    }

    internal void HandOut(PoolableElement element)
    {
        activeElements.Add(element);
        element.SceneObject.SetActive(true);
        element.Subscribe();
        element.OnRetrieved();
    }

    internal void Return(PoolableElement element)
    {
        PutAway(element);
        activeElements.Remove(element);
        inactiveElements.Add(element);
    }

    internal void ReturnAll()
    {
        for (int i = 0; i < activeElements.Count; i++)
        {
            PutAway(activeElements[i]);
        }
        inactiveElements.AddRange(activeElements);
        activeElements.Clear();
    }

    internal void DestroyAll()
    {
        for (int i = 0; i < activeElements.Count; i++)
        {
            EngineObject.Destroy(activeElements[i].SceneObject);
        }
        for (int i = 0; i < inactiveElements.Count; i++)
        {
            EngineObject.Destroy(inactiveElements[i].SceneObject);
        }
        activeElements.Clear();
        inactiveElements.Clear();
    }

    internal void DestroyHolder()
    {
        if (_holder.Exists())
        {
            EngineObject.DestroyImmediate(_holder);
        }
    }

    private PoolableElement Create()
    {
        Prefab template = elementPrefabs[Rng.Range(0, elementPrefabs.Count)];
        // Built straight under the kept holder, so the copy survives scene loads with its local placement.
        SceneObject copy = EngineObject.Instantiate(template, holder.Transform);
        copy.Name = template.Name;
        copy.SetActive(false);
        return (PoolableElement)(copy.GetComponent(_type) ?? throw new InvalidOperationException(
            "Template '" + template.Name + "' built no " + _type.Name + " on its root."));
    }

    private void PutAway(PoolableElement element)
    {
        element.Unsubscribe();
        element.OnReturned();
        element.SceneObject.SetActive(false);
        element.Transform.SetParent(holder.Transform, false);
    }

    private SceneObject CreateHolder()
    {
        var created = new SceneObject(HolderPrefix + _type.Name);
        created.KeepAcrossLoads();
        return created;
    }
}
