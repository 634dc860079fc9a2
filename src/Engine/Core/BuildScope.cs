using System.Collections.Generic;

namespace Engine.Core;

/// <summary>
/// Objects made while a prefab or scene is being built wait here without hooks; when the build ends
/// they all come alive together, as a level editor's scene does when it opens.
/// </summary>
internal sealed class BuildScope
{
    private readonly List<SceneObject> _objects = new();

    public BuildScope(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    public IReadOnlyList<SceneObject> Objects => _objects;

    public void Track(SceneObject sceneObject) => _objects.Add(sceneObject);

    /// <summary>Releases every object, then runs the hooks of those active in the hierarchy, in creation order.</summary>
    public void Awaken()
    {
        foreach (SceneObject o in _objects)
        {
            o.Build = null;
        }
        // Index loop: hooks may make more objects, which are not ours.
        for (int i = 0; i < _objects.Count; i++)
        {
            SceneObject o = _objects[i];
            if (!o.IsDestroyed && o.RawActiveInHierarchy)
            {
                Runtime.OnObjectActivated(o);
            }
        }
        _objects.Clear();
    }

    /// <summary>Drops every object of an abandoned build without running any hook.</summary>
    public void Abandon()
    {
        foreach (SceneObject o in _objects)
        {
            if (!o.IsDestroyed && o.Transform.Parent is null)
            {
                Runtime.DestroyNow(o);
            }
        }
        _objects.Clear();
    }
}
