using System;
using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// The baked height field: one ground height per cell (the highest walkable surface, so one floor per
/// spot) and whether the cell is open ground and, after erosion by the agent radius, walkable.
/// </summary>
internal sealed class NavGrid
{
    public const byte Open = 1;
    public const byte Walkable = 2;

    public NavGrid(float originX, float originZ, int width, int depth, float cellSize)
    {
        OriginX = originX;
        OriginZ = originZ;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        Heights = new float[width * depth];
        Flags = new byte[width * depth];
        Regions = new int[width * depth];
        Links = new byte[width * depth];
        Array.Fill(Heights, float.NaN);
    }

    public float OriginX { get; }

    public float OriginZ { get; }

    public int Width { get; }

    public int Depth { get; }

    public float CellSize { get; }

    public int Count => Width * Depth;

    public float[] Heights { get; }

    public byte[] Flags { get; }

    /// <summary>Per walkable cell, a bit for each of the eight moves to a neighbour that is allowed (see <see cref="East"/>...).</summary>
    public byte[] Links { get; }

    public const byte East = 1;
    public const byte West = 2;
    public const byte North = 4;
    public const byte South = 8;
    public const byte NorthEast = 16;
    public const byte NorthWest = 32;
    public const byte SouthEast = 64;
    public const byte SouthWest = 128;

    /// <summary>
    /// Works out every cell's moves: to walkable neighbours within the step height, diagonals only when both
    /// side cells are open too so paths never cut a corner.
    /// </summary>
    public void BuildLinks(float stepHeight)
    {
        for (int z = 0; z < Depth; z++)
        {
            for (int x = 0; x < Width; x++)
            {
                int index = (z * Width) + x;
                if (!IsWalkable(index))
                {
                    Links[index] = 0;
                    continue;
                }
                float h = Heights[index];
                bool east = Reaches(x + 1, z, h, stepHeight);
                bool west = Reaches(x - 1, z, h, stepHeight);
                bool north = Reaches(x, z + 1, h, stepHeight);
                bool south = Reaches(x, z - 1, h, stepHeight);
                int bits = (east ? East : 0) | (west ? West : 0) | (north ? North : 0) | (south ? South : 0);
                if (east && north && Reaches(x + 1, z + 1, h, stepHeight))
                {
                    bits |= NorthEast;
                }
                if (west && north && Reaches(x - 1, z + 1, h, stepHeight))
                {
                    bits |= NorthWest;
                }
                if (east && south && Reaches(x + 1, z - 1, h, stepHeight))
                {
                    bits |= SouthEast;
                }
                if (west && south && Reaches(x - 1, z - 1, h, stepHeight))
                {
                    bits |= SouthWest;
                }
                Links[index] = (byte)bits;
            }
        }
    }

    /// <summary>True when the cell is in the grid, walkable and within the step height of <paramref name="fromHeight"/>.</summary>
    public bool Reaches(int x, int z, float fromHeight, float stepHeight)
    {
        if (!InGrid(x, z))
        {
            return false;
        }
        int index = (z * Width) + x;
        return IsWalkable(index) && MathF.Abs(Heights[index] - fromHeight) <= stepHeight;
    }

    /// <summary>Per cell, which connected patch of walkable cells it belongs to (0: not walkable).</summary>
    public int[] Regions { get; }

    /// <summary>
    /// Builds the links, then labels connected walkable patches (joined by side moves), so a query can tell an
    /// unreachable target without searching every cell it can reach.
    /// </summary>
    public void LabelRegions(float stepHeight, int[] queue)
    {
        BuildLinks(stepHeight);
        Array.Clear(Regions);
        int label = 0;
        for (int seed = 0; seed < Count; seed++)
        {
            if (Regions[seed] != 0 || !IsWalkable(seed))
            {
                continue;
            }
            label++;
            Regions[seed] = label;
            int head = 0;
            int tail = 0;
            queue[tail++] = seed;
            while (head < tail)
            {
                int cell = queue[head++];
                byte links = Links[cell];
                if ((links & East) != 0)
                {
                    Spread(cell + 1, label, queue, ref tail);
                }
                if ((links & West) != 0)
                {
                    Spread(cell - 1, label, queue, ref tail);
                }
                if ((links & North) != 0)
                {
                    Spread(cell + Width, label, queue, ref tail);
                }
                if ((links & South) != 0)
                {
                    Spread(cell - Width, label, queue, ref tail);
                }
            }
        }
    }

    private void Spread(int cell, int label, int[] queue, ref int tail)
    {
        if (Regions[cell] == 0)
        {
            Regions[cell] = label;
            queue[tail++] = cell;
        }
    }

    public bool IsWalkable(int index) => (Flags[index] & Walkable) != 0;

    public bool InGrid(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    public int CellX(float x) => (int)MathF.Floor((x - OriginX) / CellSize);

    public int CellZ(float z) => (int)MathF.Floor((z - OriginZ) / CellSize);

    public float CenterX(int x) => OriginX + ((x + 0.5f) * CellSize);

    public float CenterZ(int z) => OriginZ + ((z + 0.5f) * CellSize);

    public Vector3 Center(int index)
    {
        int x = index % Width;
        int z = index / Width;
        return new Vector3(CenterX(x), Heights[index], CenterZ(z));
    }

    /// <summary>The walkable cell under a point, or -1.</summary>
    public int WalkableCellAt(float x, float z)
    {
        int cx = CellX(x);
        int cz = CellZ(z);
        if (!InGrid(cx, cz))
        {
            return -1;
        }
        int index = (cz * Width) + cx;
        return IsWalkable(index) ? index : -1;
    }

    /// <summary>The ground height at a point, blended between neighbouring cells of one surface so slopes read smooth.</summary>
    public bool TryGetHeight(float x, float z, float stepHeight, out float height)
    {
        int cx = CellX(x);
        int cz = CellZ(z);
        height = 0f;
        if (!InGrid(cx, cz) || float.IsNaN(Heights[(cz * Width) + cx]))
        {
            return false;
        }
        float own = Heights[(cz * Width) + cx];
        height = own;
        float fx = ((x - OriginX) / CellSize) - 0.5f;
        float fz = ((z - OriginZ) / CellSize) - 0.5f;
        int x0 = (int)MathF.Floor(fx);
        int z0 = (int)MathF.Floor(fz);
        if (x0 < 0 || z0 < 0 || x0 + 1 >= Width || z0 + 1 >= Depth)
        {
            return true;
        }
        float h00 = Heights[(z0 * Width) + x0];
        float h10 = Heights[(z0 * Width) + x0 + 1];
        float h01 = Heights[((z0 + 1) * Width) + x0];
        float h11 = Heights[((z0 + 1) * Width) + x0 + 1];
        if (!Near(h00, own, stepHeight) || !Near(h10, own, stepHeight) || !Near(h01, own, stepHeight) || !Near(h11, own, stepHeight))
        {
            return true;
        }
        float tx = fx - x0;
        float tz = fz - z0;
        float bottom = h00 + ((h10 - h00) * tx);
        float top = h01 + ((h11 - h01) * tx);
        height = bottom + ((top - bottom) * tz);
        return true;
    }

    private static bool Near(float h, float own, float step) => !float.IsNaN(h) && MathF.Abs(h - own) <= step;
}
