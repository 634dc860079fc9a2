using System;
using System.Numerics;

namespace Engine.Navigation;

public static partial class NavMesh
{
    /// <summary>How far from the nav mesh a path's start may be, in metres.</summary>
    public static float StartSnapDistance { get; set; } = 2f;

    /// <summary>How far from the nav mesh a destination is moved onto it, in metres; beyond, the path is partial.</summary>
    public static float DestinationSnapDistance { get; set; } = 20f;

    /// <summary>
    /// Finds the walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/> metres
    /// (measured in 3D, ground height included). False when there is none.
    /// </summary>
    public static bool SamplePosition(Vector3 point, out Vector3 nearest, float maxDistance)
    {
        nearest = point;
        return s_grid is not null && Sample(s_grid, point, maxDistance, 0, out nearest, out _);
    }

    /// <summary>True when the point's cell is walkable.</summary>
    public static bool IsWalkable(Vector3 point) => s_grid is not null && s_grid.WalkableCellAt(point.X, point.Z) >= 0;

    /// <summary>The ground height of the nav mesh at a point on the ground plane.</summary>
    public static bool TryGetHeight(float x, float z, out float height)
    {
        height = 0f;
        return s_grid is not null && s_grid.TryGetHeight(x, z, StepHeight, out height);
    }

    /// <summary>
    /// Finds a path from <paramref name="from"/> to <paramref name="to"/> into <paramref name="path"/>: A* over the
    /// cells, then straightened where the way is clear. A destination off the mesh goes to the nearest walkable
    /// point; an unreachable one gives <see cref="NavPathStatus.Partial"/>, a path to the reachable point nearest to it.
    /// A positive <paramref name="maxNodes"/> holds this one search to a smaller budget than <see cref="MaxSearchNodes"/>.
    /// </summary>
    public static NavPathStatus CalculatePath(Vector3 from, Vector3 to, NavPath path, int maxNodes = 0)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        NavGrid? grid = s_grid;
        NavSearch? search = s_search;
        if (grid is null || search is null || !IsFinite(from) || !IsFinite(to)
            || !Sample(grid, from, StartSnapDistance, 0, out Vector3 start, out int startCell))
        {
            return NavPathStatus.Invalid;
        }
        bool snapped = Sample(grid, to, DestinationSnapDistance, 0, out Vector3 end, out int goalCell);
        int region = grid.Regions[startCell];
        bool reachable = snapped && grid.Regions[goalCell] == region;
        if (!reachable)
        {
            // Head for the reachable point nearest the target instead of searching everything the start can reach.
            Vector3 target = snapped ? end : ClampToGrid(grid, to);
            if (!Sample(grid, target, float.PositiveInfinity, region, out end, out goalCell))
            {
                return NavPathStatus.Invalid;
            }
        }
        search.StepHeight = StepHeight;
        search.HeuristicWeight = Math.Max(1f, HeuristicWeight);
        bool reached = search.Find(startCell, goalCell, start, end, end, Math.Max(1, maxNodes > 0 ? Math.Min(maxNodes, MaxSearchNodes) : MaxSearchNodes), path);
        path.Status = reached && reachable ? NavPathStatus.Complete : NavPathStatus.Partial;
        return path.Status;
    }

    // The nearest walkable point, only in one connected region when region is above 0.
    private static bool Sample(NavGrid grid, Vector3 point, float maxDistance, int region, out Vector3 nearest, out int cell)
    {
        nearest = point;
        cell = -1;
        if (!(maxDistance >= 0f) || float.IsNaN(point.X) || float.IsNaN(point.Z))
        {
            return false;
        }
        float cs = grid.CellSize;
        // Work from the point's projection onto the grid: anything beyond it is at least that offset further away.
        Vector3 onGrid = ClampToGrid(grid, point);
        float offset = ((point.X - onGrid.X) * (point.X - onGrid.X)) + ((point.Z - onGrid.Z) * (point.Z - onGrid.Z));
        if (offset > maxDistance * maxDistance)
        {
            return false;
        }
        int cx = Math.Clamp(grid.CellX(onGrid.X), 0, grid.Width - 1);
        int cz = Math.Clamp(grid.CellZ(onGrid.Z), 0, grid.Depth - 1);
        int maxRing = (int)Math.Min(Math.Max(grid.Width, grid.Depth), Math.Ceiling(maxDistance / cs) + 1);
        float best = maxDistance * maxDistance;
        bool found = false;
        for (int r = 0; r <= maxRing; r++)
        {
            float ringDistance = MathF.Max(0f, (r - 1) * cs);
            if (found && offset + (ringDistance * ringDistance) > best)
            {
                break;
            }
            int zLo = Math.Max(0, cz - r);
            int zHi = Math.Min(grid.Depth - 1, cz + r);
            for (int z = zLo; z <= zHi; z++)
            {
                bool edgeRow = z == cz - r || z == cz + r;
                if (edgeRow)
                {
                    int xLo = Math.Max(0, cx - r);
                    int xHi = Math.Min(grid.Width - 1, cx + r);
                    for (int x = xLo; x <= xHi; x++)
                    {
                        Consider(grid, x, z, point, region, ref best, ref nearest, ref cell, ref found);
                    }
                }
                else
                {
                    if (cx - r >= 0 && cx - r < grid.Width)
                    {
                        Consider(grid, cx - r, z, point, region, ref best, ref nearest, ref cell, ref found);
                    }
                    if (r > 0 && cx + r >= 0 && cx + r < grid.Width)
                    {
                        Consider(grid, cx + r, z, point, region, ref best, ref nearest, ref cell, ref found);
                    }
                }
            }
        }
        return found;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static Vector3 ClampToGrid(NavGrid grid, Vector3 point)
    {
        float inset = grid.CellSize * 0.01f;
        return new Vector3(
            Math.Clamp(point.X, grid.OriginX + inset, grid.OriginX + (grid.Width * grid.CellSize) - inset),
            point.Y,
            Math.Clamp(point.Z, grid.OriginZ + inset, grid.OriginZ + (grid.Depth * grid.CellSize) - inset));
    }

    private static void Consider(NavGrid grid, int x, int z, Vector3 point, int region, ref float best, ref Vector3 nearest, ref int cell, ref bool found)
    {
        int index = (z * grid.Width) + x;
        if (!grid.IsWalkable(index) || (region > 0 && grid.Regions[index] != region))
        {
            return;
        }
        float cs = grid.CellSize;
        float lx = grid.OriginX + (x * cs);
        float lz = grid.OriginZ + (z * cs);
        // The point's own spot when it lies in the cell, else the cell's nearest edge point, kept a hair inside.
        float inset = cs * 0.01f;
        var candidate = new Vector3(
            Math.Clamp(point.X, lx + inset, lx + cs - inset),
            grid.Heights[index],
            Math.Clamp(point.Z, lz + inset, lz + cs - inset));
        float d = Vector3.DistanceSquared(candidate, point);
        if (d <= best && (!found || d < best))
        {
            best = d;
            nearest = candidate;
            cell = index;
            found = true;
        }
    }
}
