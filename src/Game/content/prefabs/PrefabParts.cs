using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>The small pieces the prefab and level builders hang on their objects: an empty point, a particle effect at rest.</summary>
internal static class PrefabParts
{
    /// <summary>An empty child of <paramref name="parent"/> named <paramref name="name"/> at <paramref name="local"/>.</summary>
    public static Transform Point(Transform parent, string name, Vector3 local)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = local;
        return o.Transform;
    }

    /// <summary>
    /// A mesh renderer of <paramref name="material"/> on a new child at <paramref name="local"/> (and
    /// <paramref name="scale"/> when given) that casts no shadow: a part right under the camera, whose shadow would
    /// only darken the view. The caller gives it its mesh.
    /// </summary>
    public static MeshRenderer ShadowlessPart(Transform parent, string name, Vector3 local, Material material, Vector3? scale = null)
    {
        Transform t = Point(parent, name, local);
        if (scale is { } s)
        {
            t.LocalScale = s;
        }
        MeshRenderer r = t.SceneObject.AddComponent<MeshRenderer>();
        r.Material = material;
        r.CastShadows = false;
        return r;
    }

    /// <summary>
    /// A particle effect of <paramref name="look"/> on a new child of <paramref name="parent"/> (at
    /// <paramref name="local"/> when given), stopped and empty: it plays only when its owner fires it.
    /// </summary>
    public static ParticleEffect StoppedEffect(Transform parent, string name, ParticleLook look, Vector3? local = null)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        if (local is { } at)
        {
            o.Transform.LocalPosition = at;
        }
        ParticleEffect effect = o.AddComponent<ParticleEffect>();
        effect.Configure(look);
        effect.PlayOnEnable = false;
        effect.Stop();
        effect.Clear();
        return effect;
    }
}
