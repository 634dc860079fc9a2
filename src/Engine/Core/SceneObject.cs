using System;
using System.Collections.Generic;
using System.Numerics;

namespace Engine.Core;

/// <summary>
/// A named node of a scene: tag, layer, its own active flag, a <see cref="Core.Transform"/>,
/// components and children. A new object joins the active scene (or the scene being built) as a root.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<Component> _components = new();
    private string _name;
    private string _tag = Tags.Untagged;
    private int _layer;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    /// <summary>Creates an active, empty object named <paramref name="name"/> as a root of the scene being built or the active scene.</summary>
    public SceneObject(string name = "Object")
    {
        _name = name ?? "Object";
        Transform = new Transform(this);
        Build = Runtime.CurrentBuild;
        Build?.Track(this);
        Scene = Runtime.TargetScene;
        Scene.AddRoot(this);
        _activeInHierarchy = true;
    }

    /// <summary>Creates an object and adds components of the given types, in order.</summary>
    public SceneObject(string name, params Type[] components)
        : this(name)
    {
        ArgumentNullException.ThrowIfNull(components);
        foreach (Type type in components)
        {
            AddComponent(type);
        }
    }

    /// <inheritdoc />
    public override string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    /// <summary>The object's placement, parent and children.</summary>
    public Transform Transform { get; }

    /// <summary>The scene the object belongs to.</summary>
    public Scene Scene { get; private set; }

    /// <summary>The object's tag ("Untagged" by default); an undefined tag is refused with a logged error.</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            if (!Tags.IsDefined(value))
            {
                Log.Error("Tag '" + value + "' is not defined; '" + _name + "' keeps '" + _tag + "'.");
                return;
            }
            _tag = value;
        }
    }

    /// <summary>The object's layer, 0..31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31u)
            {
                Log.Error("Layer " + value + " is outside 0..31; '" + _name + "' keeps layer " + _layer + ".");
                return;
            }
            _layer = value;
        }
    }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active (and it is not destroyed).</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True when the tag equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => string.Equals(_tag, tag, StringComparison.Ordinal);

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The build this object is waiting in: its hooks run when the build ends.</summary>
    internal BuildScope? Build { get; set; }

    /// <summary>Turns the object on or off; hooks of it and its children run synchronously inside the call.</summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value)
        {
            return;
        }
        _activeSelf = value;
        RefreshHierarchyActive();
    }

    /// <summary>Moves this object to the scene that survives scene loads (detaching it from its parent first).</summary>
    public void KeepAcrossLoads()
    {
        if (IsDestroyed)
        {
            return;
        }
        if (Transform.Parent is not null)
        {
            Log.Warning("'" + _name + "' is kept across loads, so it is detached from its parent '" + Transform.Parent.SceneObject.Name + "'.");
            Transform.SetParent(null, true);
        }
        if (ReferenceEquals(Scene, Scenes.Kept))
        {
            return;
        }
        Scene.RemoveRoot(this);
        Scenes.Kept.AddRoot(this);
        SetSceneRecursive(Scenes.Kept);
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.SetSceneRecursive(scene);
        }
    }

    /// <summary>Works out the active-in-hierarchy state again after a change of own flag or parent, running hooks.</summary>
    internal void RefreshHierarchyActive()
    {
        bool parentActive = Transform.Parent?.SceneObject._activeInHierarchy ?? true;
        bool now = parentActive && _activeSelf && !IsDestroyed;
        if (now == _activeInHierarchy)
        {
            return;
        }
        _activeInHierarchy = now;
        if (Build is null)
        {
            if (now)
            {
                Runtime.OnObjectActivated(this);
            }
            else
            {
                Runtime.OnObjectDeactivated(this);
            }
        }
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.RefreshHierarchyActive();
        }
    }

    internal List<Component> ComponentList => _components;

    internal bool RawActiveInHierarchy => _activeInHierarchy;

    internal void MarkDestroyedTree()
    {
        IsDestroyed = true;
        _activeInHierarchy = false;
    }

    /// <summary>Places the object at a world position and rotation.</summary>
    public void Place(Vector3 position, Quaternion rotation) => Transform.SetPositionAndRotation(position, rotation);
}
