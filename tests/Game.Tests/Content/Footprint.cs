using System;
using System.Numerics;

namespace Game.Tests.Content;

/// <summary>
/// A rectangle on the ground (X, Z): centre, half extents before the yaw, yaw in degrees turning +Z toward +X.
/// A point is a footprint of no size, so one gap measure serves points, pieces and spawn boxes alike.
/// </summary>
internal readonly record struct Footprint(Vector2 Centre, Vector2 Half, float Yaw)
{
    /// <summary>A piece's footprint; a barrel's depth is its diameter.</summary>
    public static Footprint Of(LevelPiece piece)
    {
        float depth = piece.Kind == PieceKind.Barrel ? piece.Size.X : piece.Size.Z;
        return new(Flat(piece.Position), new Vector2(piece.Size.X, depth) * 0.5f, piece.Yaw);
    }

    public static Footprint Of(SpawnArea area) => new(Flat(area.Center), Flat(area.Size) * 0.5f, 0f);

    public static Footprint At(Vector3 point) => new(Flat(point), Vector2.Zero, 0f);

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    public Vector2[] Corners()
    {
        (Vector2 ax, Vector2 az) = Axes();
        Vector2 x = ax * Half.X;
        Vector2 z = az * Half.Y;
        return new[] { Centre + x + z, Centre + x - z, Centre - x - z, Centre - x + z };
    }

    /// <summary>How far the footprint reaches from the origin along X and along Z, the larger of the two.</summary>
    public float Reach()
    {
        float reach = 0f;
        foreach (Vector2 c in Corners())
        {
            reach = MathF.Max(reach, MathF.Max(MathF.Abs(c.X), MathF.Abs(c.Y)));
        }
        return reach;
    }

    /// <summary>The shortest distance between two footprints on the ground; 0 when they touch or overlap.</summary>
    public static float Gap(Footprint a, Footprint b)
    {
        if (Overlap(a, b))
        {
            return 0f;
        }
        Vector2[] ca = a.Corners();
        Vector2[] cb = b.Corners();
        float gap = float.MaxValue;
        for (int i = 0; i < 4; i++)
        {
            for (int j = 0; j < 4; j++)
            {
                gap = MathF.Min(gap, ToSegment(ca[i], cb[j], cb[(j + 1) % 4]));
                gap = MathF.Min(gap, ToSegment(cb[j], ca[i], ca[(i + 1) % 4]));
            }
        }
        return gap;
    }

    private (Vector2 X, Vector2 Z) Axes()
    {
        float r = Yaw * MathF.PI / 180f;
        return (new Vector2(MathF.Cos(r), -MathF.Sin(r)), new Vector2(MathF.Sin(r), MathF.Cos(r)));
    }

    // Separating axes: two rectangles overlap unless one of the four edge normals parts them.
    private static bool Overlap(Footprint a, Footprint b)
    {
        (Vector2 a1, Vector2 a2) = a.Axes();
        (Vector2 b1, Vector2 b2) = b.Axes();
        Vector2 d = b.Centre - a.Centre;
        foreach (Vector2 n in new[] { a1, a2, b1, b2 })
        {
            if (MathF.Abs(Vector2.Dot(d, n)) > a.Extent(n) + b.Extent(n))
            {
                return false;
            }
        }
        return true;
    }

    private float Extent(Vector2 n)
    {
        (Vector2 x, Vector2 z) = Axes();
        return (Half.X * MathF.Abs(Vector2.Dot(n, x))) + (Half.Y * MathF.Abs(Vector2.Dot(n, z)));
    }

    private static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float length = ab.LengthSquared();
        float t = length < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}
