using System;
using System.Numerics;

namespace Engine.Core;

public sealed partial class Transform
{
    /// <summary>A local point to world space (position, rotation and scale).</summary>
    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point to local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    /// <summary>A local direction to world space (rotation only; length kept).</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    /// <summary>A world direction to local space (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>A local vector to world space (rotation and scale, no position).</summary>
    public Vector3 TransformVector(Vector3 localVector) => Vector3.TransformNormal(localVector, LocalToWorld);

    /// <summary>A world vector to local space (rotation and scale, no position).</summary>
    public Vector3 InverseTransformVector(Vector3 worldVector) => Vector3.TransformNormal(worldVector, WorldToLocal);

    /// <summary>Turns the object so its forward axis points at <paramref name="worldPoint"/>, keeping up near +Y.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    /// <summary>Turns the object so its forward axis points at <paramref name="worldPoint"/>, keeping up near <paramref name="worldUp"/>.</summary>
    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        Vector3 direction = worldPoint - Position;
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }
        Rotation = Mathx.LookRotation(direction, worldUp);
    }

    /// <summary>Turns the object so its forward axis points at another object.</summary>
    public void LookAt(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        LookAt(target.Position, Vector3.UnitY);
    }

    /// <summary>Rotates by Euler angles in degrees, about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        Quaternion delta = Mathx.FromEuler(eulerDegrees);
        if (relativeTo == Space.Self)
        {
            LocalRotation = Mathx.Combine(_localRotation, delta);
        }
        else
        {
            Rotation = Mathx.Combine(delta, Rotation);
        }
    }

    /// <summary>Rotates by Euler angles in degrees.</summary>
    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    /// <summary>Rotates by <paramref name="degrees"/> about an axis of the object's own frame or the world's.</summary>
    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        if (axis.LengthSquared() < 1e-12f)
        {
            return;
        }
        Quaternion delta = Mathx.AngleAxis(degrees, Vector3.Normalize(axis));
        if (relativeTo == Space.Self)
        {
            LocalRotation = Mathx.Combine(_localRotation, delta);
        }
        else
        {
            Rotation = Mathx.Combine(delta, Rotation);
        }
    }

    /// <summary>Rotates about a world axis through a world point, moving and turning the object.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        if (axis.LengthSquared() < 1e-12f)
        {
            return;
        }
        Quaternion delta = Mathx.AngleAxis(degrees, Vector3.Normalize(axis));
        Position = point + Vector3.Transform(Position - point, delta);
        Rotation = Mathx.Combine(delta, Rotation);
    }

    /// <summary>Moves by a translation in the object's own axes or the world's.</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;
    }
}
