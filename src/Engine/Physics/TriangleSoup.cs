using System;
using System.Collections.Generic;
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Collects triangles facing a wanted side and cuts them into triangle meshes of a bounded size.</summary>
internal sealed class TriangleSoup
{
    /// <summary>Triangles per mesh chunk, so one edit or one bad chunk stays small.</summary>
    public const int ChunkTriangles = 2048;

    private readonly List<JTriangle> _triangles = new();

    /// <summary>Adds a triangle whose ray-facing side points along <paramref name="outward"/>.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 outward)
    {
        Vector3 n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f)
        {
            return;
        }
        // Jitter2 ray casts see the side whose normal is cross(b - a, c - a); the other side is culled.
        bool keep = Vector3.Dot(n, outward) >= 0f;
        JVector ja = PhysicsMath.ToJ(a);
        JVector jb = PhysicsMath.ToJ(keep ? b : c);
        JVector jc = PhysicsMath.ToJ(keep ? c : b);
        _triangles.Add(new JTriangle(ja, jb, jc));
    }

    public void CreateShapes(List<RigidBodyShape> shapes)
    {
        int count = _triangles.Count;
        JTriangle[] all = _triangles.ToArray();
        for (int start = 0; start < count; start += ChunkTriangles)
        {
            int length = Math.Min(ChunkTriangles, count - start);
            var mesh = new TriangleMesh(new System.ReadOnlySpan<JTriangle>(all, start, length), true);
            foreach (TriangleShape shape in TriangleShape.CreateAllShapes(mesh))
            {
                shapes.Add(shape);
            }
        }
        _triangles.Clear();
    }
}
