using System;
using System.Numerics;

namespace Engine.Core;

public sealed partial class Transform
{
    /// <summary>
    /// Attaches this object under <paramref name="parent"/> (null: a root of its scene) as its last child.
    /// With <paramref name="keepWorldPlacement"/> the world position, rotation and scale stay as they are;
    /// without it the local values stay. A parent that is this object or one of its descendants is refused with a logged error.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (ReferenceEquals(parent, _parent))
        {
            return;
        }
        if (parent is not null && parent.IsChildOf(this))
        {
            Log.Error("SetParent refused: '" + parent.SceneObject.Name + "' is '" + SceneObject.Name + "' or one of its children, which would make a cycle.");
            return;
        }
        if (SceneObject.IsDestroyed || (parent is not null && parent.SceneObject.IsDestroyed))
        {
            Log.Error("SetParent refused: '" + SceneObject.Name + "' or its new parent is destroyed.");
            return;
        }

        Vector3 worldPosition = default;
        Quaternion worldRotation = default;
        Vector3 worldScale = default;
        if (keepWorldPlacement)
        {
            worldPosition = Position;
            worldRotation = Rotation;
            worldScale = LossyScale;
        }

        Scene scene = parent?.SceneObject.Scene ?? SceneObject.Scene;
        if (_parent is null)
        {
            SceneObject.Scene.RemoveRoot(SceneObject);
        }
        else
        {
            _parent._children.Remove(this);
        }

        _parent = parent;
        if (parent is null)
        {
            scene.AddRoot(SceneObject);
        }
        else
        {
            parent._children.Add(this);
        }
        SceneObject.SetSceneRecursive(scene);

        _worldDirty = false;
        MarkDirty();
        if (keepWorldPlacement)
        {
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
            Rotation = worldRotation;
            Position = worldPosition;
        }

        SceneObject.RefreshHierarchyActive();
    }

    /// <summary>Detaches this object to a root of its scene, keeping its world placement.</summary>
    public void Unparent() => SetParent(null, true);

    /// <summary>Detaches every child to a root of the scene, keeping world placements.</summary>
    public void DetachChildren()
    {
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].SetParent(null, true);
        }
    }

    /// <summary>This object's position among its siblings (among the scene's roots for a root object).</summary>
    public int GetSiblingIndex() =>
        _parent is null ? SceneObject.Scene.IndexOfRoot(SceneObject) : _parent._children.IndexOf(this);

    /// <summary>Moves this object to <paramref name="index"/> among its siblings (clamped to the valid range).</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            SceneObject.Scene.MoveRoot(SceneObject, index);
            return;
        }
        var list = _parent._children;
        int current = list.IndexOf(this);
        list.RemoveAt(current);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Moves this object before all its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this object after all its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    internal void RemoveChildForDestroy(Transform child) => _children.Remove(child);

    internal void ClearParentForDestroy() => _parent = null;

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
