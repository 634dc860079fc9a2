using System;
using System.Collections.Generic;
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A box collider of <see cref="Size"/> around <see cref="Center"/>, in the object's local frame.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;
    private Vector3 _center;

    /// <summary>Full edge lengths before scaling.</summary>
    public Vector3 Size
    {
        get => _size;
        set => Reshape(ref _size, value);
    }

    /// <summary>The box centre in the object's local frame.</summary>
    public Vector3 Center
    {
        get => _center;
        set => Reshape(ref _center, value);
    }

    internal override float SweepRadius
    {
        get
        {
            Vector3 size = Vector3.Abs(_size * Transform.LossyScale);
            return 0.5f * MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        }
    }

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> shapes)
    {
        Vector3 size = Vector3.Abs(_size) * scale;
        if (size.X <= 0f || size.Y <= 0f || size.Z <= 0f)
        {
            return;
        }
        shapes.Add(Offset(new BoxShape(size.X, size.Y, size.Z), _center * scale));
    }
}
