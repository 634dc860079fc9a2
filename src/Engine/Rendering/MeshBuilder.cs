using System;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Makes the engine's primitive meshes, centred on the origin, with outward unit normals and texture
/// coordinates in metres (one unit per metre; <see cref="Material.TextureScale"/> sets the tiling) so a
/// texture keeps its size on a long wall. Curved shapes round their tiling to whole repeats around the
/// circumference so the seam does not show. Sizes that are not positive are clamped with a warning.
/// </summary>
public static partial class MeshBuilder
{
    /// <summary>The smallest size a builder accepts, in metres.</summary>
    public const float MinSize = 0.001f;

    private const int MinSegments = 3;
    private const int MaxSegments = 256;

    /// <summary>A box of the given full size: 24 vertices, flat faces.</summary>
    public static Mesh Box(Vector3 size)
    {
        float sx = ClampSize(size.X, "Box width");
        float sy = ClampSize(size.Y, "Box height");
        float sz = ClampSize(size.Z, "Box depth");
        var w = new MeshWriter();
        // Each face: its normal, the axis that reads as up on it, and its sizes along right and up.
        AddFace(w, Vector3.UnitX, Vector3.UnitY, sz, sy, sx);
        AddFace(w, -Vector3.UnitX, Vector3.UnitY, sz, sy, sx);
        AddFace(w, Vector3.UnitY, Vector3.UnitZ, sx, sz, sy);
        AddFace(w, -Vector3.UnitY, Vector3.UnitZ, sx, sz, sy);
        AddFace(w, Vector3.UnitZ, Vector3.UnitY, sx, sy, sz);
        AddFace(w, -Vector3.UnitZ, Vector3.UnitY, sx, sy, sz);
        return w.ToMesh("Box");
    }

    /// <summary>A flat rectangle at y = 0 facing +Y, split into subdivisions × subdivisions quads.</summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1)
    {
        float sx = ClampSize(width, "Plane width");
        float sz = ClampSize(depth, "Plane depth");
        int n = ClampCount(subdivisions, 1, 254, "Plane subdivisions");
        var w = new MeshWriter();
        AddGrid(w, Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, sx, sz, n, n);
        return w.ToMesh("Plane");
    }

    /// <summary>A smooth sphere: <paramref name="segments"/> around, half as many rings from pole to pole.</summary>
    public static Mesh Sphere(float radius, int segments = 16)
    {
        float r = ClampSize(radius, "Sphere radius");
        int around = ClampCount(segments, MinSegments, MaxSegments, "Sphere segments");
        int rings = Math.Max(2, around / 2);
        var w = new MeshWriter();
        float repeats = Repeats(MathF.Tau * r);
        float down = Repeats(MathF.PI * r);
        for (int row = 0; row <= rings; row++)
        {
            float theta = MathF.PI * row / rings;
            for (int j = 0; j <= around; j++)
            {
                Vector3 n = Around(theta, j, around);
                w.AddVertex(n * r, n, new Vector2(repeats * (1f - ((float)j / around)), down * row / rings));
            }
        }
        AddBands(w, 0, rings + 1, around, skipDegenerate: true);
        return w.ToMesh("Sphere");
    }

    /// <summary>An upright cylinder with flat caps; its side is smooth-shaded.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16)
    {
        float r = ClampSize(radius, "Cylinder radius");
        float h = ClampSize(height, "Cylinder height");
        int around = ClampCount(segments, MinSegments, MaxSegments, "Cylinder segments");
        var w = new MeshWriter();
        float repeats = Repeats(MathF.Tau * r);
        for (int row = 0; row <= 1; row++)
        {
            float y = row == 0 ? h * 0.5f : -h * 0.5f;
            for (int j = 0; j <= around; j++)
            {
                Vector3 n = Around(MathF.PI * 0.5f, j, around);
                w.AddVertex((n * r) + new Vector3(0f, y, 0f), n, new Vector2(repeats * (1f - ((float)j / around)), row * h));
            }
        }
        AddBands(w, 0, 2, around, skipDegenerate: false);
        AddCap(w, r, h * 0.5f, around, up: true);
        AddCap(w, r, -h * 0.5f, around, up: false);
        return w.ToMesh("Cylinder");
    }

    /// <summary>
    /// An upright capsule of total <paramref name="height"/> (caps included) and the given radius; a height
    /// below twice the radius is raised to it with a warning.
    /// </summary>
    public static Mesh Capsule(float radius, float height, int segments = 12)
    {
        float r = ClampSize(radius, "Capsule radius");
        float h = ClampSize(height, "Capsule height");
        if (h < 2f * r)
        {
            Log.Warning("Capsule height " + h + " is below twice its radius " + r + "; using " + (2f * r) + ".");
            h = 2f * r;
        }
        int around = ClampCount(segments, MinSegments, MaxSegments, "Capsule segments");
        int hemi = Math.Max(2, around / 4);
        float half = (h * 0.5f) - r;
        var w = new MeshWriter();
        float repeats = Repeats(MathF.Tau * r);
        int rows = 0;
        for (int k = 0; k <= (2 * hemi) + 1; k++)
        {
            bool top = k <= hemi;
            if (!top && k == hemi + 1 && half <= 0f)
            {
                continue; // no straight part: the two equator rings would coincide
            }
            float theta = top ? MathF.PI * 0.5f * k / hemi : MathF.PI * 0.5f * (1f + ((float)(k - hemi - 1) / hemi));
            float y = (top ? half : -half) + (r * MathF.Cos(theta));
            // Texture rows follow the length of the profile so the caps do not squeeze the texture.
            float v = (r * theta) + (top ? 0f : 2f * half);
            for (int j = 0; j <= around; j++)
            {
                Vector3 n = Around(theta, j, around);
                w.AddVertex(new Vector3(n.X * r, y, n.Z * r), n, new Vector2(repeats * (1f - ((float)j / around)), v));
            }
            rows++;
        }
        AddBands(w, 0, rows, around, skipDegenerate: true);
        return w.ToMesh("Capsule");
    }

    // A unit direction at polar angle theta from +Y and longitude j of around (0 is +Z, a quarter turn is +X).
    private static Vector3 Around(float theta, int j, int around)
    {
        float phi = MathF.Tau * (j % around) / around;
        float s = MathF.Sin(theta);
        return new Vector3(s * MathF.Sin(phi), MathF.Cos(theta), s * MathF.Cos(phi));
    }

    // Rows of (around + 1) vertices from the top down; longitude grows to the left seen from outside.
    private static void AddBands(MeshWriter w, int first, int rowCount, int around, bool skipDegenerate)
    {
        int stride = around + 1;
        for (int row = 0; row + 1 < rowCount; row++)
        {
            for (int j = 0; j < around; j++)
            {
                int topRight = first + (row * stride) + j;
                int topLeft = topRight + 1;
                int bottomRight = topRight + stride;
                int bottomLeft = bottomRight + 1;
                bool topPole = skipDegenerate && row == 0;
                bool bottomPole = skipDegenerate && row + 2 == rowCount;
                if (!bottomPole)
                {
                    w.AddTriangle(bottomLeft, topLeft, bottomRight);
                }
                if (!topPole)
                {
                    w.AddTriangle(bottomRight, topLeft, topRight);
                }
            }
        }
    }

    private static void AddCap(MeshWriter w, float r, float y, int around, bool up)
    {
        var n = new Vector3(0f, up ? 1f : -1f, 0f);
        int centre = w.AddVertex(new Vector3(0f, y, 0f), n, new Vector2(r, r));
        for (int j = 0; j < around; j++)
        {
            Vector3 d = Around(MathF.PI * 0.5f, j, around);
            w.AddVertex(new Vector3(d.X * r, y, d.Z * r), n, new Vector2(r + (d.X * r), r - ((up ? d.Z : -d.Z) * r)));
        }
        for (int j = 0; j < around; j++)
        {
            int a = centre + 1 + j;
            int b = centre + 1 + ((j + 1) % around);
            // Longitude turns clockwise seen from above.
            if (up)
            {
                w.AddTriangle(centre, a, b);
            }
            else
            {
                w.AddTriangle(centre, b, a);
            }
        }
    }

    // A face of a box: its centre sits at normal × depth / 2.
    private static void AddFace(MeshWriter w, Vector3 normal, Vector3 up, float width, float height, float depth)
    {
        Vector3 right = Vector3.Cross(normal, up);
        AddGrid(w, normal * (depth * 0.5f), right, up, normal, width, height, 1, 1);
    }

    // A grid of quads on a face seen from the front with `right` to the right and `up` upward (so right × up = −normal).
    private static void AddGrid(MeshWriter w, Vector3 centre, Vector3 right, Vector3 up, Vector3 normal, float width, float height, int columns, int rows)
    {
        int first = w.VertexCount;
        for (int y = 0; y <= rows; y++)
        {
            float fy = ((float)y / rows) - 0.5f;
            for (int x = 0; x <= columns; x++)
            {
                float fx = ((float)x / columns) - 0.5f;
                Vector3 p = centre + (right * (fx * width)) + (up * (fy * height));
                // Texture rows run from the top, so v grows downward on the face.
                w.AddVertex(p, normal, new Vector2((fx + 0.5f) * width, (0.5f - fy) * height));
            }
        }
        int stride = columns + 1;
        for (int y = 0; y < rows; y++)
        {
            for (int x = 0; x < columns; x++)
            {
                int bottomLeft = first + (y * stride) + x;
                w.AddQuad(bottomLeft, bottomLeft + stride, bottomLeft + 1, bottomLeft + stride + 1);
            }
        }
    }

    // Whole texture repeats over a closed length of about one per metre, at least one.
    private static float Repeats(float length) => MathF.Max(1f, MathF.Round(length));

    private static float ClampSize(float value, string what)
    {
        if (value >= MinSize)
        {
            return value;
        }
        Log.Warning(what + " " + value + " is not a usable size; using " + MinSize + ".");
        return MinSize;
    }

    private static int ClampCount(int value, int min, int max, string what)
    {
        int clamped = Math.Clamp(value, min, max);
        if (clamped != value)
        {
            Log.Warning(what + " " + value + " is outside " + min + ".." + max + "; using " + clamped + ".");
        }
        return clamped;
    }
}
