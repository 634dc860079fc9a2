using System;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ironpath;

/// <summary>
/// What a bullet leaves on each kind of surface. A surface is known by its collider's material name, or when
/// that is empty by the surface identity of the material drawn on the collider's object ("concrete", "wood" …).
/// </summary>
public sealed class BulletDecals
{
    public const float DefaultDestroyTime = 7.5f;

    public float destroyTime = DefaultDestroyTime;
    public DecalProperty[] decalProperties = [];

    /// <summary>The surface name a hit on <paramref name="collider"/> is matched against.</summary>
    public static string SurfaceNameOf(Collider collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        if (collider.MaterialName.Length > 0)
        {
            return collider.MaterialName;
        }
        return collider.SceneObject.GetComponent<MeshRenderer>()?.Material?.SurfaceId ?? string.Empty;
    }

    /// <summary>
    /// Places, on the object hit, the decals of every property whose surface the hit's surface names; they come off
    /// the <see cref="ImpactShelf"/>, so a burst reuses the objects of earlier hits.
    /// </summary>
    public void CreateDecals(in RaycastHit hit)
    {
        if (hit.Collider is null)
        {
            return;
        }
        string surface = SurfaceNameOf(hit.Collider);
        if (surface.Length == 0)
        {
            return;
        }
        Quaternion rotation = Mathx.FromToRotation(Vector3.UnitY, hit.Normal);
        Transform? parent = RideOn(hit.Collider);
        for (int i = 0; i < decalProperties.Length; i++)
        {
            DecalProperty property = decalProperties[i];
            // A substring test, so a per-collider copy of a material ("concrete (copy)") still matches.
            if (property.surfacePhysicMaterial.Length == 0
                || !surface.Contains(property.surfacePhysicMaterial, StringComparison.Ordinal))
            {
                continue;
            }
            for (int j = 0; j < property.decalPrefabs.Length; j++)
            {
                Prefab template = property.decalPrefabs[j];
                ParticleEffect? effect = template.Template.GetComponent<ParticleEffect>();
                ImpactShelf.Place(template, hit.Point, rotation, parent, effect is null ? destroyTime : EffectLength(effect));
            }
        }
    }

    /// <summary>
    /// What an impact on <paramref name="collider"/> rides on: the collider when it can move (on a body, a character,
    /// an animated bone's zone), else nothing. The level's still walls would otherwise gather children, and each
    /// one's list grows, allocating, whenever a burst leaves it more impacts than it ever held.
    /// </summary>
    internal static Transform? RideOn(Collider collider) =>
        collider.AttachedRigidbody is not null || collider.QueryOnly || collider is CharacterController ? collider.Transform : null;

    /// <summary>Builds every impact template now and stocks the impact shelf with <paramref name="each"/> of each.</summary>
    public void Stock(int each)
    {
        for (int i = 0; i < decalProperties.Length; i++)
        {
            Prefab[] prefabs = decalProperties[i].decalPrefabs;
            for (int j = 0; j < prefabs.Length; j++)
            {
                ImpactShelf.Stock(prefabs[j], each);
            }
        }
    }

    // The emission plus one particle's life, so the last particles are not cut off.
    internal static float EffectLength(ParticleEffect effect) => effect.Duration + (effect.Lifetime * (1f + effect.LifetimeRandomness));

    /// <summary>The decals made on one kind of surface.</summary>
    public sealed class DecalProperty
    {
        // Descriptive only.
        public string name = string.Empty;
        public string surfacePhysicMaterial = string.Empty;
        public Prefab[] decalPrefabs = [];
    }
}
