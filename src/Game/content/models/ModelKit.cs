using System;
using System.Numerics;

/// <summary>Geometry the model kits share.</summary>
internal static class ModelKit
{
    /// <summary>The turn that takes +Y onto <paramref name="dir"/> (a unit vector): how a cylinder is laid along a rod.</summary>
    public static Quaternion UpTo(Vector3 dir)
    {
        Vector3 axis = Vector3.Cross(Vector3.UnitY, dir);
        float dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, dir), -1f, 1f);
        return axis.LengthSquared() < 1e-8f
            ? (dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
