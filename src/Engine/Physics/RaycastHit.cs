using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Where a ray or sweep met a collider.</summary>
public struct RaycastHit
{
    /// <summary>The point of contact in world space.</summary>
    public Vector3 Point;

    /// <summary>The surface normal at the point, pointing out of the collider.</summary>
    public Vector3 Normal;

    /// <summary>The distance travelled along the (normalised) direction to the hit.</summary>
    public float Distance;

    /// <summary>The collider that was hit.</summary>
    public Collider? Collider;

    /// <summary>The placement of the hit collider's object.</summary>
    public readonly Transform? Transform => Collider?.Transform;

    /// <summary>The rigidbody the hit collider is attached to, or null for a static collider.</summary>
    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
}
