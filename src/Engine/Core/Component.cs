using System.Collections.Generic;

namespace Engine.Core;

/// <summary>
/// Base of everything attached to a <see cref="Core.SceneObject"/>. The hooks here run for every
/// component; <see cref="Behaviour"/> adds the per-frame hooks, routines and invokes.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private SceneObject? _sceneObject;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new System.InvalidOperationException(
        GetType().Name + " is not attached to a scene object; add it with SceneObject.AddComponent.");

    /// <summary>The placement of the object this component is attached to.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The object's name.</summary>
    public override string Name
    {
        get => _sceneObject?.Name ?? GetType().Name;
        set => SceneObject.Name = value;
    }

    /// <summary>The object's tag.</summary>
    public string Tag => SceneObject.Tag;

    /// <summary>
    /// Whether the component is on. Turning it off runs <see cref="OnDisabled"/> (when it was running) and keeps
    /// its routines going; turning it on runs <see cref="OnEnabled"/> when the object is active in the hierarchy.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (_sceneObject is not null)
            {
                Runtime.RefreshComponent(this);
            }
        }
    }

    /// <summary>True when the component is enabled, its object is active in the hierarchy and its hooks are running.</summary>
    public bool IsActiveAndEnabled => IsLive;

    /// <summary>True when the tag of the object equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>Finds a component of type <typeparamref name="T"/> on this object.</summary>
    public bool TryGetComponent<T>(out T? component)
        where T : class => SceneObject.TryGetComponent(out component);

    /// <summary>The components of type <typeparamref name="T"/> on this object.</summary>
    public T[] GetComponents<T>()
        where T : class => SceneObject.GetComponents<T>();

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>The components of type <typeparamref name="T"/> on this object and its descendants, in depth-first order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Adds the components of type <typeparamref name="T"/> on this object and its descendants to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results)
        where T : class => SceneObject.GetComponentsInChildren(includeInactive, results);

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>The components of type <typeparamref name="T"/> on this object and its ancestors.</summary>
    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInParent<T>(includeInactive);

    /// <summary>Runs once, the first time the object is active in the hierarchy (also when the component is disabled).</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Runs each time the component becomes enabled while its object is active in the hierarchy.</summary>
    protected virtual void OnEnabled()
    {
    }

    /// <summary>Runs each time the component stops being enabled and active (also before destruction).</summary>
    protected virtual void OnDisabled()
    {
    }

    /// <summary>Runs once when the component or its object is destroyed, if <see cref="OnCreated"/> ran.</summary>
    protected virtual void OnDestroyed()
    {
    }

    internal void CallCreated() => OnCreated();

    internal void CallEnabled() => OnEnabled();

    internal void CallDisabled() => OnDisabled();

    internal void CallDestroyed() => OnDestroyed();

    internal bool IsCreated { get; set; }

    internal bool IsLive { get; set; }

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    /// <summary>Called when the component starts running (after <see cref="OnCreated"/>, before <see cref="OnEnabled"/>).</summary>
    internal virtual void RegisterRunning()
    {
    }

    /// <summary>Called when the component stops running, before <see cref="OnDisabled"/>.</summary>
    internal virtual void UnregisterRunning()
    {
    }

    /// <summary>Called when the object stops being active in the hierarchy or is destroyed.</summary>
    internal virtual void OnObjectInactive()
    {
    }
}
