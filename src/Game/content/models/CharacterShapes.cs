using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The shapes the character is made of: lofts through rounded cross-sections (a tapered chest, a calf,
/// a boot) and ellipsoids, plus a list that bakes the pieces of one bone into one mesh.
/// </summary>
internal static class CharacterShapes
{
    /// <summary>
    /// A cross-section of a loft at height <see cref="Y"/>: half sizes along X and Z around a centre shifted by
    /// <see cref="X"/> and <see cref="Z"/>. A ring with both half sizes zero is a pole that closes the shape.
    /// <see cref="Jag"/> moves every other vertex up and down by that much, for a ragged hem.
    /// </summary>
    internal readonly record struct Ring(float Y, float HalfWidth, float HalfDepth, float Z = 0f, float X = 0f, float Jag = 0f)
    {
        public bool IsPole => HalfWidth <= 0f && HalfDepth <= 0f;

        public static Ring Pole(float y, float z = 0f, float x = 0f) => new(y, 0f, 0f, z, x);
    }

    // Lofts are textured at this many copies per metre's worth of coordinates; rounding the
    // circumference to it keeps the seam at the back from showing a cut in the camouflage.
    private const float CopiesPerMetre = 2f;

    /// <summary>
    /// A smooth tube through <paramref name="rings"/>, listed from the top down. <paramref name="squareness"/> 2 gives
    /// ellipses, larger values rounded boxes. The seam runs down the back (−Z).
    /// </summary>
    public static Mesh Loft(string name, float squareness, int segments, params ReadOnlySpan<Ring> rings)
    {
        if (rings.Length < 2)
        {
            throw new ArgumentException("A loft needs at least two rings.", nameof(rings));
        }
        int n = Math.Max(4, segments + (segments & 1));
        int stride = n + 1;
        int count = rings.Length * stride;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var uvs = new Vector2[count];
        float exponent = 2f / squareness;

        float widest = 0f;
        foreach (Ring r in rings)
        {
            widest = MathF.Max(widest, MathF.PI * (r.HalfWidth + r.HalfDepth));
        }
        float uLength = MathF.Max(1f, MathF.Round(widest * CopiesPerMetre)) / CopiesPerMetre;

        float v = 0f;
        for (int i = 0; i < rings.Length; i++)
        {
            Ring r = rings[i];
            if (i > 0)
            {
                Ring p = rings[i - 1];
                v += new Vector2(r.Y - p.Y, (r.HalfWidth + r.HalfDepth - p.HalfWidth - p.HalfDepth) * 0.5f).Length();
            }
            for (int j = 0; j <= n; j++)
            {
                float phi = MathF.PI + (MathF.Tau * (j % n) / n);
                float x = r.X + (r.HalfWidth * Shape(MathF.Sin(phi), exponent));
                float z = r.Z + (r.HalfDepth * Shape(MathF.Cos(phi), exponent));
                float y = r.Y + ((j & 1) == 0 ? r.Jag : -r.Jag);
                positions[(i * stride) + j] = new Vector3(x, y, z);
                uvs[(i * stride) + j] = new Vector2(uLength * j / n, v);
            }
        }

        int last = rings.Length - 1;
        for (int i = 0; i < rings.Length; i++)
        {
            var centre = new Vector3(rings[i].X, rings[i].Y, rings[i].Z);
            for (int j = 0; j <= n; j++)
            {
                int k = j % n;
                Vector3 p = positions[(i * stride) + k];
                Vector3 around = positions[(i * stride) + ((k + 1) % n)] - positions[(i * stride) + ((k + n - 1) % n)];
                Vector3 along = positions[(Math.Min(i + 1, last) * stride) + k] - positions[(Math.Max(i - 1, 0) * stride) + k];
                Vector3 outward = p - centre;
                if (outward.LengthSquared() < 1e-10f)
                {
                    // A pole: it faces away from its neighbour ring.
                    int neighbour = i == 0 ? 1 : i - 1;
                    outward = centre - new Vector3(rings[neighbour].X, rings[neighbour].Y, rings[neighbour].Z);
                }
                Vector3 normal = Vector3.Cross(along, around);
                if (normal.LengthSquared() < 1e-12f)
                {
                    normal = outward;
                }
                if (Vector3.Dot(normal, outward) < 0f)
                {
                    normal = -normal;
                }
                normals[(i * stride) + j] = Mathx.SafeNormalize(normal);
            }
        }

        bool ascending = rings[0].Y < rings[last].Y;
        var indices = new List<int>(rings.Length * n * 6);
        for (int row = 0; row < last; row++)
        {
            bool topPole = rings[row].IsPole;
            bool bottomPole = rings[row + 1].IsPole;
            for (int j = 0; j < n; j++)
            {
                int topRight = (row * stride) + j;
                int topLeft = topRight + 1;
                int bottomRight = topRight + stride;
                int bottomLeft = bottomRight + 1;
                if (!bottomPole)
                {
                    Triangle(indices, ascending, bottomLeft, topLeft, bottomRight);
                }
                if (!topPole)
                {
                    Triangle(indices, ascending, bottomRight, topLeft, topRight);
                }
            }
        }
        return new Mesh(name, positions, normals, uvs, indices.ToArray());
    }

    /// <summary>
    /// How far <paramref name="ring"/> stands from the outline a loft would have without it, between its neighbours
    /// <paramref name="above"/> and <paramref name="below"/>: the largest gap in size, centre or hem.
    /// </summary>
    public static float Deviation(Ring above, Ring ring, Ring below)
    {
        float span = below.Y - above.Y;
        float t = MathF.Abs(span) < 1e-6f ? 0f : Math.Clamp((ring.Y - above.Y) / span, 0f, 1f);
        float error = MathF.Abs(ring.HalfWidth - float.Lerp(above.HalfWidth, below.HalfWidth, t));
        error = MathF.Max(error, MathF.Abs(ring.HalfDepth - float.Lerp(above.HalfDepth, below.HalfDepth, t)));
        error = MathF.Max(error, MathF.Abs(ring.Z - float.Lerp(above.Z, below.Z, t)));
        error = MathF.Max(error, MathF.Abs(ring.X - float.Lerp(above.X, below.X, t)));
        return MathF.Max(error, MathF.Abs(ring.Jag - float.Lerp(above.Jag, below.Jag, t)));
    }

    /// <summary>The matrix that scales, then turns, then places a piece (row vectors, as the merge expects).</summary>
    public static Matrix4x4 Place(Vector3 position, Vector3 scale, Quaternion rotation) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    /// <summary>A rotation from Euler angles in degrees, in the engine's order.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) => Mathx.FromEuler(pitch, yaw, roll);

    // A superellipse coordinate: the sign of c with its size raised to the exponent.
    private static float Shape(float c, float exponent) => MathF.CopySign(MathF.Pow(MathF.Abs(c), exponent), c);

    private static void Triangle(List<int> indices, bool flip, int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(flip ? c : b);
        indices.Add(flip ? b : c);
    }
}
