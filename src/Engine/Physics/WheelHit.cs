using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a <see cref="WheelCollider"/> touches the ground, as of the last physics step.</summary>
public struct WheelHit
{
    /// <summary>The contact point in world space.</summary>
    public Vector3 Point;

    /// <summary>The ground's normal at the contact.</summary>
    public Vector3 Normal;

    /// <summary>The wheel's rolling direction along the ground.</summary>
    public Vector3 ForwardDirection;

    /// <summary>The wheel's sideways direction along the ground.</summary>
    public Vector3 SidewaysDirection;

    /// <summary>The suspension force pressing the wheel on the ground, in newtons.</summary>
    public float Force;

    /// <summary>Speed of the ground contact along <see cref="ForwardDirection"/> before the tyre acted, m/s.</summary>
    public float ForwardSlip;

    /// <summary>Speed of the ground contact along <see cref="SidewaysDirection"/> before the tyre acted, m/s.</summary>
    public float SidewaysSlip;

    /// <summary>The collider the wheel stands on.</summary>
    public Collider? Collider;
}
