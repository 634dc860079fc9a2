using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A contact that began between two colliders, as seen from one of them. The physics fills the same record for each
/// contact it reports, so it holds only during the call: copy what is to be kept.
/// </summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other collider's object's placement.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's rigidbody, or null when it is static.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>A contact point in world space.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>The contact normal, pointing from the other collider toward this one.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>The velocity of this body relative to the other at the start of contact.</summary>
    public Vector3 RelativeVelocity { get; internal set; }
}
