/*
 * Shrinks open ground by the agent radius, turning the Open flags and heights left by Rasterize
 * into Walkable flags. Erode seeds a distance per cell, using IsEdge and Ledge to spot cells
 * beside a drop or the grid border, then relaxes those distances in two sweeps and thresholds
 * them. Rasterize must have filled the cells first, and the scratch buffer belongs to the baker,
 * so calls on one instance must not overlap.
 */
using System;

namespace Engine.Navigation;

internal sealed partial class NavBaker
{
    /// <summary>
    /// Sets the walkable flag of cells x0..x1, z0..z1 from the open flags around them, with a two-pass
    /// chamfer distance to the nearest closed cell centre (a ledge or the grid edge counts as a closed cell one step away).
    /// </summary>
    public void Erode(NavGrid grid, int x0, int z0, int x1, int z1)
    {
        float cs = grid.CellSize;
        // The window read is wider than the rectangle written, so closed cells just outside still
        // count. With radius 0.5 and cell size 0.25 the margin is 2 + 2 = 4 cells.
        int margin = ErosionMargin(cs);
        int wx0 = Math.Max(0, x0 - margin);
        int wz0 = Math.Max(0, z0 - margin);
        int wx1 = Math.Min(grid.Width - 1, x1 + margin);
        int wz1 = Math.Min(grid.Depth - 1, z1 + margin);
        int w = wx1 - wx0 + 1;
        int d = wz1 - wz0 + 1;
        // The buffer only grows; stale values do no harm because the seeding loop overwrites all w
        // * d entries.
        if (_distance.Length < w * d)
        {
            _distance = new float[w * d];
        }
        float[] dist = _distance;
        float[] heights = grid.Heights;
        byte[] flags = grid.Flags;
        for (int z = 0; z < d; z++)
        {
            for (int x = 0; x < w; x++)
            {
                int gx = wx0 + x;
                int gz = wz0 + z;
                int index = (gz * grid.Width) + gx;
                float value;
                if ((flags[index] & NavGrid.Open) == 0)
                {
                    value = 0f;
                }
                else if (IsEdge(grid, gx, gz, heights[index]))
                {
                    value = cs;
                }
                else
                {
                    value = Far;
                }
                dist[(z * w) + x] = value;
            }
        }
        float diagonal = cs * MathF.Sqrt(2f);
        // Carries distances towards higher x and z, reading only neighbours this sweep has already
        // settled.
        for (int z = 0; z < d; z++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = (z * w) + x;
                float v = dist[i];
                if (x > 0)
                {
                    v = MathF.Min(v, dist[i - 1] + cs);
                }
                if (z > 0)
                {
                    v = MathF.Min(v, dist[i - w] + cs);
                    if (x > 0)
                    {
                        v = MathF.Min(v, dist[i - w - 1] + diagonal);
                    }
                    if (x < w - 1)
                    {
                        v = MathF.Min(v, dist[i - w + 1] + diagonal);
                    }
                }
                dist[i] = v;
            }
        }
        // The mirrored sweep brings in closed cells at higher x or z, so it has to run backwards.
        for (int z = d - 1; z >= 0; z--)
        {
            for (int x = w - 1; x >= 0; x--)
            {
                int i = (z * w) + x;
                float v = dist[i];
                if (x < w - 1)
                {
                    v = MathF.Min(v, dist[i + 1] + cs);
                }
                if (z < d - 1)
                {
                    v = MathF.Min(v, dist[i + w] + cs);
                    if (x < w - 1)
                    {
                        v = MathF.Min(v, dist[i + w + 1] + diagonal);
                    }
                    if (x > 0)
                    {
                        v = MathF.Min(v, dist[i + w - 1] + diagonal);
                    }
                }
                dist[i] = v;
            }
        }
        // A closed cell's edge lies half a cell from its centre; the agent's edge must stay clear of it.
        float clearance = AgentRadius + (0.5f * cs) - 1e-4f;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int index = (z * grid.Width) + x;
                // With radius 0.5 and cell size 0.25 the clearance is just under 0.625: two
                // straight steps (0.5) fail, three (0.75) pass.
                bool walkable = (flags[index] & NavGrid.Open) != 0 && dist[((z - wz0) * w) + (x - wx0)] >= clearance;
                // Open survives erosion, so a later call can work the cell out again from the same
                // input.
                flags[index] = (byte)(walkable ? NavGrid.Open | NavGrid.Walkable : flags[index] & NavGrid.Open);
            }
        }
    }

    private bool IsEdge(NavGrid grid, int x, int z, float h)
    {
        // Returning here also keeps the four neighbour indices below inside the array and the row.
        if (x == 0 || z == 0 || x == grid.Width - 1 || z == grid.Depth - 1)
        {
            return true;
        }
        int index = (z * grid.Width) + x;
        return Ledge(grid, index - 1, h) || Ledge(grid, index + 1, h) || Ledge(grid, index - grid.Width, h) || Ledge(grid, index + grid.Width, h);
    }

    /// <summary>
    /// A closed neighbour is no ledge, since it already seeds distance 0 itself. The height test is
    /// symmetric, so both sides of a drop are marked.
    /// </summary>
    private bool Ledge(NavGrid grid, int neighbour, float h) =>
        (grid.Flags[neighbour] & NavGrid.Open) != 0 && MathF.Abs(grid.Heights[neighbour] - h) > StepHeight;
}
