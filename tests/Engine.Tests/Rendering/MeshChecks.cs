using System;
using System.Numerics;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>Checks every builder's output must pass: unit normals, front faces that agree with them, drawable arrays.</summary>
internal static class MeshChecks
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, "expected " + expected + ", got " + actual);

    /// <summary>
    /// Every normal has unit length; every triangle's clockwise front (Cross(b - a, c - a)) faces the way its
    /// vertex normals do and, for a closed shape around the origin, away from the centre.
    /// </summary>
    public static void FacesOutward(Mesh mesh, bool closedAroundOrigin)
    {
        Assert.Null(mesh.FindProblem());
        foreach (Vector3 n in mesh.Normals)
        {
            Assert.InRange(n.Length(), 0.999f, 1.001f);
        }
        int[] ix = mesh.Indices;
        Vector3[] p = mesh.Positions;
        for (int t = 0; t < ix.Length; t += 3)
        {
            Vector3 face = Vector3.Cross(p[ix[t + 1]] - p[ix[t]], p[ix[t + 2]] - p[ix[t]]);
            Assert.True(face.LengthSquared() > 1e-12f, "triangle " + (t / 3) + " of " + mesh.Name + " has no area");
            Vector3 normals = mesh.Normals[ix[t]] + mesh.Normals[ix[t + 1]] + mesh.Normals[ix[t + 2]];
            Assert.True(Vector3.Dot(face, normals) > 0f, "triangle " + (t / 3) + " of " + mesh.Name + " faces against its normals");
            if (closedAroundOrigin)
            {
                Vector3 centroid = (p[ix[t]] + p[ix[t + 1]] + p[ix[t + 2]]) / 3f;
                Assert.True(Vector3.Dot(face, centroid) > 0f, "triangle " + (t / 3) + " of " + mesh.Name + " faces inward");
            }
        }
    }

    public static int TotalTriangles(Mesh[] meshes)
    {
        int total = 0;
        foreach (Mesh m in meshes)
        {
            total += m.TriangleCount;
        }
        return total;
    }

    public static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
