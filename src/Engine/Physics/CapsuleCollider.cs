using System;
using System.Collections.Generic;
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A capsule collider along the object's Y axis: <see cref="Height"/> is end to end, caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private Vector3 _center;

    /// <summary>The radius before scaling (scaled by the larger of X and Z).</summary>
    public float Radius
    {
        get => _radius;
        set => Reshape(ref _radius, value);
    }

    /// <summary>The total height, caps included, before scaling.</summary>
    public float Height
    {
        get => _height;
        set => Reshape(ref _height, value);
    }

    /// <summary>The centre in the object's local frame.</summary>
    public Vector3 Center
    {
        get => _center;
        set => Reshape(ref _center, value);
    }

    internal override float SweepRadius => MathF.Abs(_radius) * MathF.Max(MathF.Abs(Transform.LossyScale.X), MathF.Abs(Transform.LossyScale.Z));

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> shapes)
    {
        float radius = MathF.Abs(_radius) * MathF.Max(scale.X, scale.Z);
        float height = MathF.Abs(_height) * scale.Y;
        if (radius > 0f)
        {
            shapes.Add(Offset(MakeCapsule(radius, height), _center * scale));
        }
    }

    /// <summary>Jitter2's capsule length is the cylinder part only; a short capsule is a sphere.</summary>
    internal static RigidBodyShape MakeCapsule(float radius, float height)
    {
        float length = height - (2f * radius);
        return length > 1e-4f ? new CapsuleShape(radius, length) : new SphereShape(radius);
    }
}
