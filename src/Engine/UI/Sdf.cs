using System;
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Signed distances to simple shapes (negative inside), in pixels, for drawing sprites with smooth edges.</summary>
public static class Sdf
{
    /// <summary>A disc.</summary>
    public static float Circle(Vector2 p, Vector2 center, float radius) => Vector2.Distance(p, center) - radius;

    /// <summary>A band <paramref name="halfThickness"/> either side of a circle.</summary>
    public static float Ring(Vector2 p, Vector2 center, float radius, float halfThickness) =>
        MathF.Abs(Vector2.Distance(p, center) - radius) - halfThickness;

    /// <summary>A rounded box centred at <paramref name="center"/>, turned by <paramref name="degrees"/>.</summary>
    public static float Box(Vector2 p, Vector2 center, Vector2 half, float cornerRadius = 0f, float degrees = 0f)
    {
        Vector2 d = p - center;
        if (degrees != 0f)
        {
            float a = -degrees * Mathx.Deg2Rad;
            float c = MathF.Cos(a);
            float s = MathF.Sin(a);
            d = new Vector2((d.X * c) - (d.Y * s), (d.X * s) + (d.Y * c));
        }
        Vector2 q = Vector2.Abs(d) - half + new Vector2(cornerRadius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - cornerRadius;
    }

    /// <summary>A box from corner <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float BoxFrom(Vector2 p, Vector2 min, Vector2 max, float cornerRadius = 0f) =>
        Box(p, (min + max) * 0.5f, (max - min) * 0.5f, cornerRadius);

    /// <summary>A stroke from a to b with round ends.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        Vector2 pa = p - a;
        Vector2 ba = b - a;
        float h = Mathx.Clamp01(Vector2.Dot(pa, ba) / MathF.Max(Vector2.Dot(ba, ba), 1e-6f));
        return (pa - (ba * h)).Length() - halfWidth;
    }

    /// <summary>
    /// A stroke along a circle from <paramref name="fromDegrees"/> sweeping <paramref name="sweepDegrees"/> (image
    /// space: angles grow clockwise on screen), with round ends.
    /// </summary>
    public static float Arc(Vector2 p, Vector2 center, float radius, float halfThickness, float fromDegrees, float sweepDegrees)
    {
        Vector2 d = p - center;
        float angle = MathF.Atan2(d.Y, d.X) * Mathx.Rad2Deg;
        if (Mathx.Repeat(angle - fromDegrees, 360f) <= sweepDegrees)
        {
            return MathF.Abs(d.Length() - radius) - halfThickness;
        }
        Vector2 a = center + (Direction(fromDegrees) * radius);
        Vector2 b = center + (Direction(fromDegrees + sweepDegrees) * radius);
        return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - halfThickness;
    }

    /// <summary>A closed polygon (either winding).</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            Vector2 e = v[j] - v[i];
            Vector2 w = p - v[i];
            Vector2 b = w - (e * Mathx.Clamp01(Vector2.Dot(w, e) / MathF.Max(Vector2.Dot(e, e), 1e-6f)));
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y;
            bool c2 = p.Y < v[j].Y;
            bool c3 = (e.X * w.Y) > (e.Y * w.X);
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                sign = -sign;
            }
        }
        return sign * MathF.Sqrt(d);
    }

    /// <summary>The unit vector at an angle (image space).</summary>
    public static Vector2 Direction(float degrees)
    {
        float r = degrees * Mathx.Deg2Rad;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }
}
