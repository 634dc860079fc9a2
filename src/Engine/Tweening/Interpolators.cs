using System;
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>Unclamped interpolation per value type (so Back eases overshoot), shared by all tweens of that type.</summary>
internal static class Interpolators
{
    public static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + ((b - a) * t);

    public static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, t) => a + ((b - a) * t);

    public static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, t) => a + ((b - a) * t);

    public static readonly Func<Color, Color, float, Color> LerpColor = Color.LerpUnclamped;

    public static readonly Func<Quaternion, Quaternion, float, Quaternion> SlerpQuaternion = static (a, b, t) =>
    {
        Quaternion q = Quaternion.Slerp(a, b, t);
        return q.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(q);
    };

    /// <summary>Euler targets taken the short way round on each axis from the start angles.</summary>
    public static readonly Func<Vector3, Vector3, Vector3> ShortestEuler = static (start, end) => start + new Vector3(
        Mathx.DeltaAngle(start.X, end.X),
        Mathx.DeltaAngle(start.Y, end.Y),
        Mathx.DeltaAngle(start.Z, end.Z));
}
