using System;
using System.Collections.Generic;
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// A capsule along Y moved by <see cref="Move"/>: it slides along static and kinematic colliders, climbs steps up
/// to <see cref="StepOffset"/> and slopes up to <see cref="SlopeLimit"/>, and is not pushed by forces.
/// </summary>
public sealed partial class CharacterController : Collider, Navigation.INavMover
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private Vector3 _center;
    private bool _detectCollisions = true;
    private RigidBodyShape? _probe;

    /// <summary>The capsule radius.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(0.01f, value);
            ShapeChanged();
        }
    }

    /// <summary>The capsule's total height, caps included.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = MathF.Max(0.02f, value);
            ShapeChanged();
        }
    }

    /// <summary>The capsule centre relative to the object's position (not rotated: the capsule stays upright).</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The steepest slope, in degrees, the controller walks up.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The highest step the controller climbs.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get; set; } = 0.01f;

    /// <summary>When false, rigidbodies pass through the controller; queries still see it.</summary>
    public bool DetectCollisions
    {
        get => _detectCollisions;
        set => _detectCollisions = value;
    }

    /// <summary>True when the last <see cref="Move"/> ended on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The velocity of the last <see cref="Move"/>.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>What the last <see cref="Move"/> touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    internal override bool DetectsCollisions => _detectCollisions;

    internal override bool CanMoveWithBody => false;

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> shapes)
    {
        shapes.Add(Offset(CapsuleCollider.MakeCapsule(_radius, _height), _center));
        // The depenetration probe is made with the body, not at the first full move, which may come mid-fight.
        _ = Probe;
    }

    private float HalfLength => MathF.Max(0f, (_height * 0.5f) - _radius);

    private RigidBodyShape Probe => _probe ??= CapsuleCollider.MakeCapsule(_radius, _height);

    private void ShapeChanged()
    {
        _probe = null;
        Invalidate();
    }
}
