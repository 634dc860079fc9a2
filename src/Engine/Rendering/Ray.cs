using System;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A half-line from an origin along a unit direction.</summary>
public struct Ray : IEquatable<Ray>
{
    /// <summary>Where the ray starts.</summary>
    public Vector3 Origin;

    /// <summary>The unit direction it runs in (zero only when made from a zero direction).</summary>
    public Vector3 Direction;

    /// <summary>Creates a ray; the direction is normalised.</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = Mathx.SafeNormalize(direction);
    }

    /// <summary>The point <paramref name="distance"/> metres along the ray.</summary>
    public readonly Vector3 GetPoint(float distance) => Origin + (Direction * distance);

    /// <inheritdoc />
    public readonly bool Equals(Ray other) => Origin.Equals(other.Origin) && Direction.Equals(other.Direction);

    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is Ray other && Equals(other);

    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(Origin, Direction);

    /// <summary>Exact equality.</summary>
    public static bool operator ==(Ray left, Ray right) => left.Equals(right);

    /// <summary>Exact inequality.</summary>
    public static bool operator !=(Ray left, Ray right) => !left.Equals(right);

    /// <inheritdoc />
    public override readonly string ToString() => "Ray(origin " + Origin + ", direction " + Direction + ")";
}
