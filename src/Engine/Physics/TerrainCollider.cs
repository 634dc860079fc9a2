using System;
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Terrain from a height grid: sample [x, z] stands at (x · <see cref="CellSize"/>, height, z · <see cref="CellSize"/>)
/// in the object's frame, the same layout as the heightfield meshes. Solid from above.
/// </summary>
public sealed partial class TerrainCollider : Collider
{
    private float[,]? _heights;
    private float _cellSize = 1f;

    /// <summary>The heights of the grid's corners, indexed [x, z].</summary>
    public float[,]? Heights
    {
        get => _heights;
        set => Reshape(ref _heights, value);
    }

    /// <summary>The distance between neighbouring samples.</summary>
    public float CellSize
    {
        get => _cellSize;
        set => Reshape(ref _cellSize, value);
    }

    /// <summary>The height of the terrain under a local (x, z) point, or NaN outside the grid.</summary>
    public float SampleHeight(float x, float z)
    {
        if (_heights is null || !(_cellSize > 0f))
        {
            return float.NaN;
        }
        float gx = x / _cellSize;
        float gz = z / _cellSize;
        int nx = _heights.GetLength(0);
        int nz = _heights.GetLength(1);
        if (gx < 0f || gz < 0f || gx > nx - 1 || gz > nz - 1)
        {
            return float.NaN;
        }
        int ix = Math.Min((int)gx, nx - 2);
        int iz = Math.Min((int)gz, nz - 2);
        float fx = gx - ix;
        float fz = gz - iz;
        float h0 = _heights[ix, iz] + ((_heights[ix + 1, iz] - _heights[ix, iz]) * fx);
        float h1 = _heights[ix, iz + 1] + ((_heights[ix + 1, iz + 1] - _heights[ix, iz + 1]) * fx);
        return h0 + ((h1 - h0) * fz);
    }

    internal override bool CanMoveWithBody => false;

    private Vector3 Corner(int x, int z, Vector3 scale) =>
        new Vector3(x * _cellSize, _heights![x, z], z * _cellSize) * scale;
}
