using System;
using System.Numerics;

namespace Engine.Core;

/// <summary>
/// A named factory of a scene object tree. The builder fills a fresh root (already named after the prefab)
/// with components and children; hooks of the whole tree run only once it is built and placed.
/// </summary>
public sealed class Prefab
{
    private readonly Action<SceneObject> _build;
    private SceneObject? _template;

    /// <summary>Creates a prefab named <paramref name="name"/> built by <paramref name="build"/>.</summary>
    public Prefab(string name, Action<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    /// <summary>The prefab's name, also the name of each instance's root.</summary>
    public string Name { get; }

    /// <summary>
    /// An inert copy of the tree, built once and never brought to life: read its components to learn
    /// what an instance will carry without making one.
    /// </summary>
    public SceneObject Template
    {
        get
        {
            if (_template is null || _template.IsDestroyed)
            {
                var scope = new BuildScope(Scenes.Templates);
                BuildScope? outer = Runtime.CurrentBuild;
                Runtime.CurrentBuild = scope;
                try
                {
                    var root = new SceneObject(Name);
                    _build(root);
                    _template = root;
                }
                finally
                {
                    Runtime.CurrentBuild = outer;
                }
            }
            return _template;
        }
    }

    internal static SceneObject Spawn(Prefab prefab, Vector3? position, Quaternion? rotation, Transform? parent, bool place)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        BuildScope? outer = Runtime.CurrentBuild;
        BuildScope scope = outer ?? new BuildScope(parent?.SceneObject.Scene ?? Scenes.Active);
        Runtime.CurrentBuild = scope;
        SceneObject root;
        try
        {
            root = new SceneObject(prefab.Name);
            try
            {
                prefab._build(root);
            }
            catch
            {
                Runtime.DestroyNow(root);
                throw;
            }
            if (parent is not null)
            {
                root.Transform.SetParent(parent, false);
            }
            if (place)
            {
                root.Transform.SetPositionAndRotation(position!.Value, rotation!.Value);
            }
        }
        finally
        {
            Runtime.CurrentBuild = outer;
        }
        if (outer is null)
        {
            scope.Awaken();
        }
        return root;
    }

    /// <inheritdoc />
    public override string ToString() => "Prefab " + Name;
}
