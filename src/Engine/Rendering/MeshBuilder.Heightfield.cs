using System;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>The cells along each side of one tile from <see cref="HeightfieldChunks(float[,], float, Color[,], int)"/> by default.</summary>
    public const int DefaultChunkCells = 128;

    /// <summary>
    /// Terrain from a height grid: <c>heights[x, z]</c> in metres, one vertex per sample, <paramref name="cellSize"/>
    /// metres apart, centred on the origin in x and z. Each vertex takes its colour from <paramref name="blend"/>
    /// (same size as the grid; null for white). Grids of more than 65,535 samples need
    /// <see cref="HeightfieldChunks(float[,], float, Color[,], int)"/> to be drawn.
    /// </summary>
    public static Mesh Heightfield(float[,] heights, float cellSize, Color[,]? blend = null)
    {
        ArgumentNullException.ThrowIfNull(heights);
        return HeightfieldTile(heights, CheckCell(cellSize), CheckBlend(heights, blend), null, 0, 0, heights.GetLength(0) - 1, heights.GetLength(1) - 1);
    }

    /// <summary>
    /// Terrain from a height grid whose vertex colours come from <paramref name="colorAt"/>, given each vertex's
    /// position and unit normal (for example grass on the flat and dirt on slopes).
    /// </summary>
    public static Mesh Heightfield(float[,] heights, float cellSize, Func<Vector3, Vector3, Color> colorAt)
    {
        ArgumentNullException.ThrowIfNull(heights);
        ArgumentNullException.ThrowIfNull(colorAt);
        return HeightfieldTile(heights, CheckCell(cellSize), null, colorAt, 0, 0, heights.GetLength(0) - 1, heights.GetLength(1) - 1);
    }

    /// <summary>
    /// The same terrain as <see cref="Heightfield(float[,], float, Color[,])"/> cut into square tiles of
    /// <paramref name="chunkCells"/> cells, each small enough to draw and to cull; tiles share edge vertices
    /// with the same normals, so no seam shows.
    /// </summary>
    public static Mesh[] HeightfieldChunks(float[,] heights, float cellSize, Color[,]? blend = null, int chunkCells = DefaultChunkCells)
    {
        ArgumentNullException.ThrowIfNull(heights);
        return Tiles(heights, CheckCell(cellSize), CheckBlend(heights, blend), null, chunkCells);
    }

    /// <summary>Terrain tiles as <see cref="HeightfieldChunks(float[,], float, Color[,], int)"/>, coloured by <paramref name="colorAt"/>.</summary>
    public static Mesh[] HeightfieldChunks(float[,] heights, float cellSize, Func<Vector3, Vector3, Color> colorAt, int chunkCells = DefaultChunkCells)
    {
        ArgumentNullException.ThrowIfNull(heights);
        ArgumentNullException.ThrowIfNull(colorAt);
        return Tiles(heights, CheckCell(cellSize), null, colorAt, chunkCells);
    }

    private static Mesh[] Tiles(float[,] heights, float cell, Color[,]? blend, Func<Vector3, Vector3, Color>? colorAt, int chunkCells)
    {
        // 254 cells make 255 × 255 = 65,025 vertices, the largest square tile that fits in one mesh.
        int size = ClampCount(chunkCells, 1, 254, "Heightfield chunk cells");
        int cellsX = heights.GetLength(0) - 1;
        int cellsZ = heights.GetLength(1) - 1;
        if (cellsX < 1 || cellsZ < 1)
        {
            return new[] { HeightfieldTile(heights, cell, blend, colorAt, 0, 0, cellsX, cellsZ) };
        }
        int tilesX = (cellsX + size - 1) / size;
        int tilesZ = (cellsZ + size - 1) / size;
        var tiles = new Mesh[tilesX * tilesZ];
        for (int tz = 0; tz < tilesZ; tz++)
        {
            for (int tx = 0; tx < tilesX; tx++)
            {
                int x0 = tx * size;
                int z0 = tz * size;
                Mesh tile = HeightfieldTile(heights, cell, blend, colorAt, x0, z0, Math.Min(x0 + size, cellsX), Math.Min(z0 + size, cellsZ));
                tile.Name = "Heightfield " + tx + "," + tz;
                tiles[(tz * tilesX) + tx] = tile;
            }
        }
        return tiles;
    }

    // The samples x0..x1, z0..z1 (inclusive) of the grid, placed where they sit in the whole field.
    private static Mesh HeightfieldTile(float[,] heights, float cell, Color[,]? blend, Func<Vector3, Vector3, Color>? colorAt, int x0, int z0, int x1, int z1)
    {
        int nx = heights.GetLength(0);
        int nz = heights.GetLength(1);
        if (nx < 2 || nz < 2)
        {
            Log.Warning("Heightfield of " + nx + "x" + nz + " samples needs at least 2x2; it is empty.");
            return new Mesh("Heightfield");
        }
        var w = new MeshWriter();
        float originX = -(nx - 1) * cell * 0.5f;
        float originZ = -(nz - 1) * cell * 0.5f;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector3(originX + (x * cell), Sample(heights, x, z), originZ + (z * cell));
                // Central differences over the whole grid, so tiles agree on their shared edges.
                float dx = (Sample(heights, x + 1, z) - Sample(heights, x - 1, z)) / (cell * ((x > 0 && x < nx - 1) ? 2f : 1f));
                float dz = (Sample(heights, x, z + 1) - Sample(heights, x, z - 1)) / (cell * ((z > 0 && z < nz - 1) ? 2f : 1f));
                Vector3 n = Vector3.Normalize(new Vector3(-dx, 1f, -dz));
                var uv = new Vector2(x * cell, (nz - 1 - z) * cell);
                if (colorAt is not null)
                {
                    w.AddVertex(p, n, uv, colorAt(p, n));
                }
                else if (blend is not null)
                {
                    w.AddVertex(p, n, uv, blend[x, z]);
                }
                else
                {
                    w.AddVertex(p, n, uv);
                }
            }
        }
        int stride = x1 - x0 + 1;
        for (int z = 0; z < z1 - z0; z++)
        {
            for (int x = 0; x < x1 - x0; x++)
            {
                int bottomLeft = (z * stride) + x;
                w.AddQuad(bottomLeft, bottomLeft + stride, bottomLeft + 1, bottomLeft + stride + 1);
            }
        }
        if (w.VertexCount > Mesh.MaxVertices)
        {
            Log.Warning("Heightfield of " + nx + "x" + nz + " samples has more than " + Mesh.MaxVertices + " vertices; build it with HeightfieldChunks to draw it.");
        }
        return w.ToMesh("Heightfield");
    }

    // Heights off the grid repeat the edge; a NaN height counts as 0 so one bad sample cannot poison the normals.
    private static float Sample(float[,] heights, int x, int z)
    {
        float h = heights[Math.Clamp(x, 0, heights.GetLength(0) - 1), Math.Clamp(z, 0, heights.GetLength(1) - 1)];
        return float.IsFinite(h) ? h : 0f;
    }

    private static float CheckCell(float cellSize) => ClampSize(cellSize, "Heightfield cell size");

    private static Color[,]? CheckBlend(float[,] heights, Color[,]? blend)
    {
        if (blend is null || (blend.GetLength(0) == heights.GetLength(0) && blend.GetLength(1) == heights.GetLength(1)))
        {
            return blend;
        }
        Log.Warning("Heightfield blend map is " + blend.GetLength(0) + "x" + blend.GetLength(1) + " but the heights are "
            + heights.GetLength(0) + "x" + heights.GetLength(1) + "; the terrain is left white.");
        return null;
    }
}
