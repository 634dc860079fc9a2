using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Painting distance-field shapes a tile at a time: one distance at a tile's centre tells whether the tile lies
/// wholly outside the shape (skipped) or wholly inside it (filled without asking again), so only tiles on an edge
/// ask the shape pixel by pixel. Design units are <c>unit</c> pixels each.
/// </summary>
public static class ShapeTiles
{
    /// <summary>The side of a tile, pixels.</summary>
    public const int Size = 8;

    // Distances are often estimates (unions, cuts, ellipses): a tile is judged whole only with this much to spare.
    private const float Spare = 2f;

    /// <summary>
    /// How far (design units) a tile's centre must lie outside a shape for the tile to be untouched, or inside for it
    /// to be wholly covered: half a pixel of soft edge past the tile's corners, with the spare.
    /// </summary>
    public static float Reach(float unit) => (0.5f + (Size * 0.70711f * Spare)) / unit;

    /// <summary>The centre, in design units, of the tile whose top-left pixel is (<paramref name="tx"/>, <paramref name="ty"/>).</summary>
    public static Vector2 Centre(int tx, int ty, float unit) => new((tx + (Size * 0.5f)) / unit, (ty + (Size * 0.5f)) / unit);
}
