using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ironpath;

/// <summary>
/// Marks the surface under a decal object with a bullet hole in the engine's decal buffer, facing along the
/// object's up (the bullet's decal rotation turns up onto the surface normal), each time the object comes on: the
/// impact shelf switches it off and on again for the next hit.
/// </summary>
public sealed class BulletHoleDecal : Behaviour
{
    public float size = 0.12f;
    public float lifetime = 7.5f;
    public Color color = Color.White;

    /// <summary>The picture; a plain bullet hole when none is set.</summary>
    public TextureData? texture;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // On something that moves (a car, a pushed crate) the hole rides along; the still level needs no anchor.
        Transform? anchor = SceneObject.GetComponentInParent<Rigidbody>() is not null ? Transform.Parent : null;
        Decals.Spawn(Transform.Position, Transform.Up, size, color, texture ?? TextureGenerator.BulletHole(), lifetime, anchor);
    }
}
