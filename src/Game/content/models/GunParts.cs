using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// What <see cref="GunModel.Build(GunDefinition, Engine.Core.Transform?)"/> made: the gun's root (its origin at the pistol grip, barrel along +Z, top
/// along +Y) and the points the hands, the eye, the bullets and the reload need.
/// </summary>
public sealed class GunParts
{
    private readonly List<MeshRenderer> _renderers = new();

    internal GunParts(GunDefinition gun, SceneObject root)
    {
        Gun = gun;
        Root = root;
    }

    /// <summary>The gun this model was built for.</summary>
    public GunDefinition Gun { get; }

    public string Name => Gun.Name;

    /// <summary>The gun's root object; parent it to a character's <c>WeaponGrip</c> to put it in the right hand.</summary>
    public SceneObject Root { get; }

    /// <summary>At the tip of the barrel, +Z pointing out: where bullets and the flash start.</summary>
    public Transform Muzzle { get; internal set; } = null!;

    /// <summary>On the fore-end (or fore-grip) where the left hand holds, for IK.</summary>
    public Transform LeftHandGrip { get; internal set; } = null!;

    /// <summary>Where the eye sits for a first-person sight picture: behind the optic, or behind the iron sights.</summary>
    public Transform ScopeEye { get; internal set; } = null!;

    /// <summary>Just ahead of a magnifying scope's objective, on its axis; null on guns without one.</summary>
    public Transform? ScopeFront { get; internal set; }

    /// <summary>Where the magazine (or ammunition box) meets the gun, for the reload animation.</summary>
    public Transform MagazineWell { get; internal set; } = null!;

    /// <summary>The MiniGun's barrel spinner; null on the other guns.</summary>
    public GunSpinner? Spinner { get; internal set; }

    /// <summary>True when the gun carries an optic (red dot or scope) rather than iron sights only.</summary>
    public bool HasOptic { get; internal set; }

    /// <summary>One renderer per surface, at most four.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    internal List<MeshRenderer> RendererList => _renderers;

    /// <summary>The gun's extent in its root's frame, from its renderers.</summary>
    public Bounds LocalBounds()
    {
        Matrix4x4 toRoot = Root.Transform.WorldToLocal;
        Bounds b = default;
        bool first = true;
        foreach (MeshRenderer r in Renderers)
        {
            if (r.Mesh is not { } mesh)
            {
                continue;
            }
            Bounds local = mesh.Bounds.Transformed(r.Transform.LocalToWorld * toRoot);
            if (first)
            {
                b = local;
                first = false;
            }
            else
            {
                b.Encapsulate(local);
            }
        }
        return b;
    }
}
