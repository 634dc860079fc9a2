using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A static collider made of a mesh's triangles (chunked); it never moves with a rigidbody's forces.</summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;

    /// <summary>The mesh whose triangles collide; the faces its normals point away from are the solid side.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set => Reshape(ref _mesh, value);
    }

    internal override bool CanMoveWithBody => false;

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> shapes)
    {
        if (_mesh is null || _mesh.TriangleCount == 0)
        {
            return;
        }
        Vector3[] positions = _mesh.Positions;
        Vector3[] normals = _mesh.Normals;
        int[] indices = _mesh.Indices;
        var soup = new TriangleSoup();
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int ia = indices[i];
            int ib = indices[i + 1];
            int ic = indices[i + 2];
            Vector3 a = positions[ia] * scale;
            Vector3 b = positions[ib] * scale;
            Vector3 c = positions[ic] * scale;
            Vector3 outward = normals.Length == positions.Length
                ? (normals[ia] + normals[ib] + normals[ic]) / scale
                : Vector3.Cross(b - a, c - a);
            soup.Add(a, b, c, outward);
        }
        soup.CreateShapes(shapes);
    }
}
