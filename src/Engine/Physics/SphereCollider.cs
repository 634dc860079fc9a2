using System;
using System.Collections.Generic;
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A sphere collider of <see cref="Radius"/> around <see cref="Center"/> (scaled by the largest axis).</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;
    private Vector3 _center;

    /// <summary>The radius before scaling.</summary>
    public float Radius
    {
        get => _radius;
        set => Reshape(ref _radius, value);
    }

    /// <summary>The centre in the object's local frame.</summary>
    public Vector3 Center
    {
        get => _center;
        set => Reshape(ref _center, value);
    }

    internal override float SweepRadius => MathF.Abs(_radius) * MaxAbs(Transform.LossyScale);

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> shapes)
    {
        float radius = MathF.Abs(_radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        if (radius > 0f)
        {
            shapes.Add(Offset(new SphereShape(radius), _center * scale));
        }
    }

    private static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
