using System;
using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Base of everything that lives in a scene and can be destroyed: scene objects and their components.
/// Game code asks <see cref="ObjectExtensions.Exists"/> instead of comparing with null.
/// </summary>
public abstract partial class EngineObject
{
    /// <summary>True once the object has been destroyed (at the end of the frame it was destroyed in).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between <see cref="Destroy(EngineObject?)"/> and the end of the frame.</summary>
    public bool IsPendingDestroy { get; internal set; }

    /// <summary>The object's name.</summary>
    public abstract string Name { get; set; }

    /// <summary>Destroys the object at the end of the current frame (null and destroyed objects are ignored).</summary>
    public static void Destroy(EngineObject? target) => Runtime.QueueDestroy(target, 0f);

    /// <summary>Destroys the object after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? target, float delay) => Runtime.QueueDestroy(target, delay);

    /// <summary>Destroys the object at once, calling its hooks now (tools and tests; game code uses <see cref="Destroy(EngineObject?)"/>).</summary>
    public static void DestroyImmediate(EngineObject? target) => Runtime.DestroyNow(target);

    /// <summary>Builds the prefab's tree in the active scene at its own placement.</summary>
    public static SceneObject Instantiate(Prefab prefab) => Prefab.Spawn(prefab, null, null, null, false);

    /// <summary>Builds the prefab's tree under <paramref name="parent"/> (null: a root of the active scene).</summary>
    public static SceneObject Instantiate(Prefab prefab, Transform? parent) => Prefab.Spawn(prefab, null, null, parent, false);

    /// <summary>Builds the prefab's tree at a world position and rotation, optionally under a parent.</summary>
    public static SceneObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Prefab.Spawn(prefab, position, rotation, parent, true);

    /// <summary>Builds the prefab and returns its component of type <typeparamref name="T"/>.</summary>
    public static T Instantiate<T>(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component
    {
        SceneObject spawned = Prefab.Spawn(prefab, position, rotation, parent, true);
        return spawned.GetComponent<T>() ?? throw new InvalidOperationException(
            "Prefab '" + prefab.Name + "' has no " + typeof(T).Name + " on its root.");
    }

    /// <inheritdoc />
    public override string ToString() => Name + " (" + GetType().Name + ")";
}
