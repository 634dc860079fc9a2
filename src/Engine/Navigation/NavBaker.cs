using System;
using System.Collections.Generic;
using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Fills a <see cref="NavGrid"/> from triangles: walkable ground first (height per cell centre), then
/// whatever stands up from that ground between the step height and the agent height closes the cell,
/// then open cells nearer than the agent radius to a closed cell, a ledge or the grid edge are eroded.
/// </summary>
internal sealed partial class NavBaker
{
    private const float Far = 1e9f;
    private float[] _distance = Array.Empty<float>();

    public float AgentRadius { get; set; }

    public float AgentHeight { get; set; }

    public float StepHeight { get; set; }

    public float MinUpNormal { get; set; }

    /// <summary>The cells the agent radius reaches beyond a changed cell.</summary>
    public int ErosionMargin(float cellSize) => (int)MathF.Ceiling(AgentRadius / cellSize) + 2;

    /// <summary>Rebuilds the cells x0..x1, z0..z1 (inclusive) from the geometry, without erosion.</summary>
    public void Rasterize(NavGrid grid, NavGeometry geometry, int x0, int z0, int x1, int z1, List<Vector3> steep)
    {
        for (int z = z0; z <= z1; z++)
        {
            int row = z * grid.Width;
            Array.Fill(grid.Heights, float.NaN, row + x0, x1 - x0 + 1);
            Array.Clear(grid.Flags, row + x0, x1 - x0 + 1);
        }
        steep.Clear();
        List<Vector3> walkable = geometry.Walkable;
        for (int i = 0; i + 2 < walkable.Count; i += 3)
        {
            Vector3 a = walkable[i];
            Vector3 b = walkable[i + 1];
            Vector3 c = walkable[i + 2];
            Vector3 n = Vector3.Cross(b - a, c - a);
            float length = n.Length();
            if (length < 1e-9f || n.Y < MinUpNormal * length)
            {
                // Too steep or facing down: it can only get in the way.
                steep.Add(a);
                steep.Add(b);
                steep.Add(c);
                continue;
            }
            RasterizeGround(grid, a, b, c, x0, z0, x1, z1);
        }
        for (int z = z0; z <= z1; z++)
        {
            int row = z * grid.Width;
            for (int x = x0; x <= x1; x++)
            {
                if (!float.IsNaN(grid.Heights[row + x]))
                {
                    grid.Flags[row + x] = NavGrid.Open;
                }
            }
        }
        RasterizeObstacles(grid, geometry.Obstacles, x0, z0, x1, z1);
        RasterizeObstacles(grid, steep, x0, z0, x1, z1);
    }

    private static void RasterizeGround(NavGrid grid, Vector3 a, Vector3 b, Vector3 c, int x0, int z0, int x1, int z1)
    {
        float cs = grid.CellSize;
        float minX = MathF.Min(a.X, MathF.Min(b.X, c.X));
        float maxX = MathF.Max(a.X, MathF.Max(b.X, c.X));
        float minZ = MathF.Min(a.Z, MathF.Min(b.Z, c.Z));
        float maxZ = MathF.Max(a.Z, MathF.Max(b.Z, c.Z));
        int ix0 = Math.Max(x0, (int)MathF.Ceiling(((minX - grid.OriginX) / cs) - 0.5f));
        int ix1 = Math.Min(x1, (int)MathF.Floor(((maxX - grid.OriginX) / cs) - 0.5f));
        int iz0 = Math.Max(z0, (int)MathF.Ceiling(((minZ - grid.OriginZ) / cs) - 0.5f));
        int iz1 = Math.Min(z1, (int)MathF.Floor(((maxZ - grid.OriginZ) / cs) - 0.5f));
        float det = ((b.X - a.X) * (c.Z - a.Z)) - ((c.X - a.X) * (b.Z - a.Z));
        if (MathF.Abs(det) < 1e-12f)
        {
            return;
        }
        float inv = 1f / det;
        const float Tolerance = -1e-4f;
        for (int z = iz0; z <= iz1; z++)
        {
            float pz = grid.CenterZ(z);
            int row = z * grid.Width;
            for (int x = ix0; x <= ix1; x++)
            {
                float px = grid.CenterX(x);
                float u = (((px - a.X) * (c.Z - a.Z)) - ((c.X - a.X) * (pz - a.Z))) * inv;
                float v = (((b.X - a.X) * (pz - a.Z)) - ((px - a.X) * (b.Z - a.Z))) * inv;
                if (u < Tolerance || v < Tolerance || u + v > 1f - Tolerance)
                {
                    continue;
                }
                float h = a.Y + (u * (b.Y - a.Y)) + (v * (c.Y - a.Y));
                float old = grid.Heights[row + x];
                if (float.IsNaN(old) || h > old)
                {
                    grid.Heights[row + x] = h;
                }
            }
        }
    }

    private void RasterizeObstacles(NavGrid grid, List<Vector3> triangles, int x0, int z0, int x1, int z1)
    {
        float cs = grid.CellSize;
        for (int i = 0; i + 2 < triangles.Count; i += 3)
        {
            Vector3 a = triangles[i];
            Vector3 b = triangles[i + 1];
            Vector3 c = triangles[i + 2];
            Vector3 n = Vector3.Cross(b - a, c - a);
            // Nudged a hair into the solid behind the face, so a face on a cell border closes the cell on its inside.
            float across = MathF.Sqrt((n.X * n.X) + (n.Z * n.Z));
            if (across > 1e-9f)
            {
                Vector3 inward = new Vector3(n.X, 0f, n.Z) * (-1e-3f * cs / across);
                a += inward;
                b += inward;
                c += inward;
            }
            float minY = MathF.Min(a.Y, MathF.Min(b.Y, c.Y));
            float maxY = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
            int ix0 = Math.Max(x0, grid.CellX(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            int ix1 = Math.Min(x1, grid.CellX(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            int iz0 = Math.Max(z0, grid.CellZ(MathF.Min(a.Z, MathF.Min(b.Z, c.Z))));
            int iz1 = Math.Min(z1, grid.CellZ(MathF.Max(a.Z, MathF.Max(b.Z, c.Z))));
            if (ix0 > ix1 || iz0 > iz1)
            {
                continue;
            }
            bool flat = MathF.Abs(n.Y) > 0.05f * n.Length();
            for (int z = iz0; z <= iz1; z++)
            {
                float lz = grid.OriginZ + (z * cs);
                int row = z * grid.Width;
                for (int x = ix0; x <= ix1; x++)
                {
                    int index = row + x;
                    if ((grid.Flags[index] & NavGrid.Open) == 0)
                    {
                        continue;
                    }
                    float lx = grid.OriginX + (x * cs);
                    if (!Overlaps2D(a, b, c, lx, lz, lx + cs, lz + cs))
                    {
                        continue;
                    }
                    float low = minY;
                    float high = maxY;
                    if (flat)
                    {
                        // Where the triangle's plane crosses the cell, kept within the triangle's own heights.
                        float h0 = PlaneY(a, n, lx, lz);
                        float h1 = PlaneY(a, n, lx + cs, lz);
                        float h2 = PlaneY(a, n, lx, lz + cs);
                        float h3 = PlaneY(a, n, lx + cs, lz + cs);
                        low = Math.Clamp(MathF.Min(MathF.Min(h0, h1), MathF.Min(h2, h3)), minY, maxY);
                        high = Math.Clamp(MathF.Max(MathF.Max(h0, h1), MathF.Max(h2, h3)), minY, maxY);
                    }
                    float ground = grid.Heights[index];
                    if (high > ground + StepHeight && low < ground + AgentHeight)
                    {
                        grid.Flags[index] = 0;
                    }
                }
            }
        }
    }

    private static float PlaneY(Vector3 a, Vector3 n, float x, float z) => a.Y - (((n.X * (x - a.X)) + (n.Z * (z - a.Z))) / n.Y);

    // Separating axes on the ground plane: the square's own axes are covered by the cell range, so only the edge normals remain.
    private static bool Overlaps2D(Vector3 a, Vector3 b, Vector3 c, float minX, float minZ, float maxX, float maxZ)
    {
        return !Separates(a, b, c, minX, minZ, maxX, maxZ)
            && !Separates(b, c, a, minX, minZ, maxX, maxZ)
            && !Separates(c, a, b, minX, minZ, maxX, maxZ);
    }

    private static bool Separates(Vector3 p, Vector3 q, Vector3 other, float minX, float minZ, float maxX, float maxZ)
    {
        float nx = q.Z - p.Z;
        float nz = p.X - q.X;
        if (MathF.Abs(nx) + MathF.Abs(nz) < 1e-9f)
        {
            return false;
        }
        float edge = (nx * p.X) + (nz * p.Z);
        float third = (nx * other.X) + (nz * other.Z);
        float boxLow = MathF.Min(nx * minX, nx * maxX) + MathF.Min(nz * minZ, nz * maxZ);
        float boxHigh = MathF.Max(nx * minX, nx * maxX) + MathF.Max(nz * minZ, nz * maxZ);
        float triLow = MathF.Min(edge, third);
        float triHigh = MathF.Max(edge, third);
        // Touching is not overlapping, so a face lying on a cell border closes only the cells it passes through.
        float slack = 1e-4f * (MathF.Abs(nx) + MathF.Abs(nz));
        return boxHigh <= triLow + slack || boxLow >= triHigh - slack;
    }
}
