using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The surface textures painted on a terrain and the blend map that says how much of each lies where, so
/// footsteps can tell grass from dirt. The map covers <see cref="Size"/> (x, z) from the object's position: column
/// 0 and row 0 are at the position, columns grow along +X and rows along +Z.
/// </summary>
/// <remarks>
/// <see cref="Weights"/> is cell-major: the weights of cell (column, row) are the <see cref="Layers"/>.Length
/// values starting at ((row × <see cref="BlendWidth"/>) + column) × Layers.Length, one per layer in layer order.
/// </remarks>
public sealed class TerrainLayers : Component
{
    private static readonly List<TerrainLayers> Live = new();

    /// <summary>The terrain enabled most recently that is still enabled, or null.</summary>
    public static TerrainLayers? Active => Live.Count > 0 ? Live[^1] : null;

    /// <summary>The layer textures, in the order of the weights of each cell.</summary>
    public TextureData[] Layers { get; set; } = Array.Empty<TextureData>();

    /// <summary>Columns of the blend map, along +X.</summary>
    public int BlendWidth { get; set; } = 1;

    /// <summary>Rows of the blend map, along +Z.</summary>
    public int BlendHeight { get; set; } = 1;

    /// <summary>The blend weights, cell-major (see the remarks); missing entries read as 0.</summary>
    public float[] Weights { get; set; } = Array.Empty<float>();

    /// <summary>The world extent the blend map covers, x along X and y along Z.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>
    /// The blend-map cell under a world point: the offset from the object's position over <see cref="Size"/> times
    /// the map's size, truncated. Points beyond the edges take the nearest edge cell.
    /// </summary>
    public (int Column, int Row) CellAt(Vector3 worldPoint)
    {
        Vector3 origin = Transform.Position;
        int column = ToCell(worldPoint.X - origin.X, Size.X, BlendWidth);
        int row = ToCell(worldPoint.Z - origin.Z, Size.Y, BlendHeight);
        return (column, row);
    }

    /// <summary>The weight of one layer in one cell; 0 outside the map or the weights given.</summary>
    public float WeightAt(int column, int row, int layer)
    {
        int layerCount = Layers.Length;
        if ((uint)column >= (uint)BlendWidth || (uint)row >= (uint)BlendHeight || (uint)layer >= (uint)layerCount)
        {
            return 0f;
        }
        long index = ((((long)row * BlendWidth) + column) * layerCount) + layer;
        return index < Weights.Length ? Weights[index] : 0f;
    }

    /// <summary>
    /// The index of the layer that dominates the cell under a world point: the largest weight, the first on ties,
    /// 0 when all are 0; -1 when there are no layers.
    /// </summary>
    public int DominantLayerAt(Vector3 worldPoint)
    {
        if (Layers.Length == 0)
        {
            return -1;
        }
        (int column, int row) = CellAt(worldPoint);
        int best = 0;
        float bestWeight = WeightAt(column, row, 0);
        for (int layer = 1; layer < Layers.Length; layer++)
        {
            float weight = WeightAt(column, row, layer);
            if (weight > bestWeight)
            {
                best = layer;
                bestWeight = weight;
            }
        }
        return best;
    }

    /// <summary>The texture of a layer, or null for an index outside <see cref="Layers"/>.</summary>
    public TextureData? LayerTexture(int layer) => (uint)layer < (uint)Layers.Length ? Layers[layer] : null;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        Live.Remove(this);
        Live.Add(this);
    }

    /// <inheritdoc />
    protected override void OnDisabled() => Live.Remove(this);

    /// <summary>Forgets every terrain, for a fresh start.</summary>
    internal static void Reset() => Live.Clear();

    private static int ToCell(float offset, float extent, int cells)
    {
        if (cells <= 1 || !(extent > 0f))
        {
            return 0;
        }
        float cell = offset / extent * cells;
        if (!(cell >= 0f))
        {
            return 0;
        }
        return cell >= cells ? cells - 1 : (int)cell;
    }
}
