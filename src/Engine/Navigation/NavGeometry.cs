using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Navigation;

/// <summary>
/// World-space triangles gathered for a bake, walkable ground apart from obstacles. Triangles whose box
/// misses <see cref="Region"/> on the ground plane are dropped as they are added.
/// </summary>
public sealed class NavGeometry
{
    private readonly List<Vector3> _walkable = new();
    private readonly List<Vector3> _obstacles = new();
    private Bounds _region;
    private bool _limited;

    /// <summary>The area being baked (only X and Z matter); the whole world when <see cref="IsLimited"/> is false.</summary>
    public Bounds Region => _region;

    /// <summary>True when only <see cref="Region"/> is baked.</summary>
    public bool IsLimited => _limited;

    internal List<Vector3> Walkable => _walkable;

    internal List<Vector3> Obstacles => _obstacles;

    /// <summary>True when a box on the ground plane overlaps the region; sources use it to skip whole objects.</summary>
    public bool Overlaps(Bounds box)
    {
        if (!_limited)
        {
            return true;
        }
        Vector3 a = box.Min;
        Vector3 b = box.Max;
        Vector3 lo = _region.Min;
        Vector3 hi = _region.Max;
        return a.X <= hi.X && b.X >= lo.X && a.Z <= hi.Z && b.Z >= lo.Z;
    }

    /// <summary>Adds one world-space triangle (clockwise seen from its front).</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, NavArea area)
    {
        if (_limited && !Overlaps(Bounds.FromMinMax(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)))))
        {
            return;
        }
        List<Vector3> target = area == NavArea.Walkable ? _walkable : _obstacles;
        target.Add(a);
        target.Add(b);
        target.Add(c);
    }

    /// <summary>Adds a mesh's triangles moved into the world by <paramref name="localToWorld"/>; bad indices are skipped.</summary>
    public void AddMesh(Mesh mesh, Matrix4x4 localToWorld, NavArea area)
    {
        System.ArgumentNullException.ThrowIfNull(mesh);
        Vector3[] positions = mesh.Positions;
        int[] indices = mesh.Indices;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            if (!Mesh.TryGetTriangle(indices, i, positions.Length, out int ia, out int ib, out int ic))
            {
                continue;
            }
            AddTriangle(
                Vector3.Transform(positions[ia], localToWorld),
                Vector3.Transform(positions[ib], localToWorld),
                Vector3.Transform(positions[ic], localToWorld),
                area);
        }
    }

    internal void Begin(Bounds region, bool limited)
    {
        _walkable.Clear();
        _obstacles.Clear();
        _region = region;
        _limited = limited;
    }
}
