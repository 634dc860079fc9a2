/*
 * Builds the primitive meshes and heightfields and compares them with counts, bounds and normals
 * worked out by hand. Build turns a shape name into a mesh with fixed sizes, so its arguments and
 * the expected values in Shapes must change together. MeshChecks supplies the geometric tests, and
 * bad arguments are checked through both the repaired mesh and the warning in Host.LogLines. The
 * heightfield tests also pin the vertex order, with x running fastest, which their index
 * arithmetic relies on.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class MeshBuilderTests : HostedTest
{
    /// <summary>
    /// Counts follow from the segments. A ring of 16 segments has 17 vertices, since the seam
    /// vertex is doubled for its texture coordinate. The sphere has 9 rings, so 8 bands of 32
    /// triangles, less 16 at each pole: 256 - 32 = 224 = 16 * 14. The plane's 2 segments give 3 * 3
    /// vertices and 2 * 2 * 2 triangles.
    /// </summary>
    public static TheoryData<string, int, int, Vector3, bool> Shapes => new()
    {
        // name, vertices, triangles, bounds size, closed around the origin
        { "box", 24, 12, new Vector3(2f, 3f, 4f), true },
        { "plane", 9, 8, new Vector3(4f, 0f, 6f), false },
        { "sphere", 9 * 17, 16 * 14, new Vector3(2f, 2f, 2f), true },
        { "cylinder", 4 * 17, 4 * 16, new Vector3(1f, 2f, 1f), true },
        { "capsule", 8 * 13, 12 * 12, new Vector3(1f, 2f, 1f), true },
    };

    /// <summary>
    /// The capsule's height of 2 includes its round ends, which is why its expected bounds are 1 x
    /// 2 x 1.
    /// </summary>
    private static Mesh Build(string name) => name switch
    {
        "box" => MeshBuilder.Box(new Vector3(2f, 3f, 4f)),
        "plane" => MeshBuilder.Plane(4f, 6f, 2),
        "sphere" => MeshBuilder.Sphere(1f, 16),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 2f, 16),
        "capsule" => MeshBuilder.Capsule(0.5f, 2f, 12),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Primitives_have_their_counts_bounds_and_outward_faces(string name, int vertices, int triangles, Vector3 size, bool closed)
    {
        Mesh mesh = Build(name);

        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles, mesh.TriangleCount);
        MeshChecks.Near(Vector3.Zero, mesh.Bounds.Center);
        MeshChecks.Near(size, mesh.Bounds.Size);
        // The plane passes through the origin, so its triangles have no inside to face away from
        // and only the normals are compared.
        MeshChecks.FacesOutward(mesh, closed);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("plane")]
    public void Flat_shapes_map_one_texture_unit_to_one_metre(string name)
    {
        Mesh mesh = Build(name);
        int[] ix = mesh.Indices;
        for (int t = 0; t < ix.Length; t += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                int a = ix[t + k];
                // The modulo wraps the third corner back to the first, so the three edges of the
                // triangle are compared.
                int b = ix[t + ((k + 1) % 3)];
                float world = Vector3.Distance(mesh.Positions[a], mesh.Positions[b]);
                float texture = Vector2.Distance(mesh.Uvs[a], mesh.Uvs[b]);
                Assert.Equal(world, texture, 4);
            }
        }
    }

    [Fact]
    public void Invalid_sizes_are_clamped_with_a_warning()
    {
        // Negative, zero and NaN sizes must each end up as MinSize, which is compared with a
        // tighter tolerance than the default 1e-4.
        Mesh box = MeshBuilder.Box(new Vector3(-1f, 0f, float.NaN));
        Mesh capsule = MeshBuilder.Capsule(1f, 0.5f);
        Mesh sphere = MeshBuilder.Sphere(1f, 1);

        MeshChecks.Near(new Vector3(MeshBuilder.MinSize), box.Bounds.Size, 1e-6f);
        // A height of 0.5 is raised to twice the radius, 2, which leaves a plain sphere. The face
        // check after it proves that the vanished middle section left no triangles without area.
        MeshChecks.Near(new Vector3(2f, 2f, 2f), capsule.Bounds.Size);
        MeshChecks.FacesOutward(capsule, closedAroundOrigin: true);
        Assert.Equal(3 * 4, sphere.VertexCount); // three segments, two rings
        Assert.True(Host.LogLines.Any(LogLevel.Warning, "Box width -1 is not a usable size"));
        Assert.True(Host.LogLines.Any(LogLevel.Warning, "Capsule height 0.5 is below twice its radius"));
        Assert.True(Host.LogLines.Any(LogLevel.Warning, "Sphere segments 1 is outside 3..256"));
    }

    [Fact]
    public void Heightfield_follows_the_slope_and_takes_colours_from_the_blend_map()
    {
        // Heights rise by 1 m per 1 m cell along x.
        var heights = new float[3, 4];
        var blend = new Color[3, 4];
        for (int x = 0; x < 3; x++)
        {
            for (int z = 0; z < 4; z++)
            {
                heights[x, z] = x;
                blend[x, z] = x == 0 ? Color.Green : Color.Gray;
            }
        }

        Mesh mesh = MeshBuilder.Heightfield(heights, 1f, blend);

        Assert.Equal(12, mesh.VertexCount);
        Assert.Equal(2 * 3 * 2, mesh.TriangleCount);
        MeshChecks.FacesOutward(mesh, closedAroundOrigin: false);
        // The mesh is centred on the origin in x and z but keeps its heights: x spans -1 to 1, z
        // -1.5 to 1.5 and y 0 to 2.
        MeshChecks.Near(new Vector3(0f, 1f, 0f), mesh.Bounds.Center);
        MeshChecks.Near(new Vector3(2f, 2f, 3f), mesh.Bounds.Size);
        // A 45° slope rising toward +x: the normal leans back toward -x.
        MeshChecks.Near(Vector3.Normalize(new Vector3(-1f, 1f, 0f)), mesh.Normals[5]);
        // Vertices run along x first, so index 2 is x = 2, z = 0, and index 5 above is x = 2, z =
        // 1.
        Assert.Equal(Color.Green, mesh.Colors![0]);
        Assert.Equal(Color.Gray, mesh.Colors[2]);
    }

    [Fact]
    public void Heightfield_colours_by_position_and_normal_when_given_a_function()
    {
        var heights = new float[2, 2];
        Mesh mesh = MeshBuilder.Heightfield(heights, 2f, (p, n) => new Color(p.X, n.Y, 0f));

        // Two samples 2 m apart lie at x = -1 and x = 1, and flat ground has a normal y of 1. The
        // negative red shows that the function's colour is stored without clamping.
        Assert.Equal(new Color(-1f, 1f, 0f), mesh.Colors![0]);
        Assert.Equal(new Color(1f, 1f, 0f), mesh.Colors[1]);
    }

    [Fact]
    public void Heightfield_chunks_fit_one_mesh_each_and_meet_without_seams()
    {
        var heights = new float[300, 300];
        for (int x = 0; x < 300; x++)
        {
            for (int z = 0; z < 300; z++)
            {
                heights[x, z] = MathF.Sin(x * 0.1f) * MathF.Cos(z * 0.07f) * 3f;
            }
        }

        Mesh whole = MeshBuilder.Heightfield(heights, 0.5f);
        Mesh[] tiles = MeshBuilder.HeightfieldChunks(heights, 0.5f);

        Assert.False(whole.IsDrawable); // 90,000 vertices
        Assert.True(Host.LogLines.Any(LogLevel.Warning, "build it with HeightfieldChunks"));
        // 300 samples make 299 cells a side, cut into 128 + 128 + 43, so there are 3 * 3 tiles.
        Assert.Equal(9, tiles.Length);
        Assert.Equal(whole.TriangleCount, MeshChecks.TotalTriangles(tiles));
        foreach (Mesh tile in tiles)
        {
            Assert.True(tile.IsDrawable);
        }
        // The first tile's last column is the second tile's first, normals included.
        Mesh left = tiles[0];
        Mesh right = tiles[1];
        // A full tile of 128 cells has 129 vertices in a row, the border column being stored in
        // both neighbours.
        int leftStride = 129;
        int rightStride = 129;
        for (int row = 0; row < 129; row++)
        {
            int a = (row * leftStride) + 128;
            int b = row * rightStride;
            Assert.Equal(left.Positions[a], right.Positions[b]);
            // Exact equality matters here: a border normal worked out from one tile's triangles
            // alone would differ and show as a lighting seam.
            Assert.Equal(left.Normals[a], right.Normals[b]);
        }
    }

    [Fact]
    public void A_heightfield_smaller_than_two_by_two_is_empty_with_a_warning()
    {
        // One sample along x spans no cell, so the result is an empty mesh and not an exception.
        Mesh mesh = MeshBuilder.Heightfield(new float[1, 5], 1f);

        Assert.Equal(0, mesh.VertexCount);
        Assert.True(Host.LogLines.Any(LogLevel.Warning, "needs at least 2x2"));
    }
}
