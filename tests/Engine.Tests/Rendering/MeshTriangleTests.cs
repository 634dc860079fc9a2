using System.Numerics;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>The triangle check the mesh walks share (normals, nav bake, portraits) on meshes nobody validated.</summary>
public sealed class MeshTriangleTests
{
    public static TheoryData<string, int[], bool> Triangles => new()
    {
        { "every corner a vertex", new[] { 0, 1, 2 }, true },
        { "corner equal to the vertex count", new[] { 0, 1, 3 }, false },
        { "negative corner", new[] { -1, 1, 2 }, false },
        { "first corner far out", new[] { 99, 1, 2 }, false },
    };

    [Theory]
    [MemberData(nameof(Triangles))]
    public void A_triangle_counts_only_when_all_three_corners_are_vertices(string label, int[] corners, bool expected)
    {
        _ = label;
        int[] indices = [7, 7, 7, .. corners];

        bool ok = Mesh.TryGetTriangle(indices, 3, vertexCount: 3, out int a, out int b, out int c);

        Assert.Equal(expected, ok);
        Assert.Equal((corners[0], corners[1], corners[2]), (a, b, c));
    }

    [Fact]
    public void Recalculating_normals_skips_a_stray_triangle_and_keeps_the_good_ones()
    {
        // The good triangle faces down; the stray one names vertex 9 of 4.
        Vector3[] positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, new(5f, 5f, 5f)];
        var mesh = new Mesh("stray", positions, new Vector3[4], new Vector2[4], [0, 1, 2, 3, 0, 9]);

        mesh.RecalculateNormals();

        Assert.Equal(-Vector3.UnitY, mesh.Normals[0]);
        Assert.Equal(-Vector3.UnitY, mesh.Normals[2]);
        // Only in the stray triangle: no face reaches it, so it gets the fallback, up.
        Assert.Equal(Vector3.UnitY, mesh.Normals[3]);
    }
}
