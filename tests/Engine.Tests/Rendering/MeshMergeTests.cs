/*
 * Bakes placed, tinted meshes into as few drawable chunks as the vertex limit needs, using
 * MeshBuilder.Merge. Parts are tuples of mesh, placement matrix and tint, and the result is an
 * array because one mesh may not hold them. The tests count triangles across chunks to show that
 * splitting loses none, then check normals, winding and colours after baking.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class MeshMergeTests : HostedTest
{
    [Fact]
    public void Merging_past_the_vertex_limit_starts_new_chunks_and_keeps_every_triangle()
    {
        Mesh box = MeshBuilder.Box(Vector3.One);
        var parts = new List<(Mesh, Matrix4x4, Color)>();
        for (int i = 0; i < 3000; i++)
        {
            parts.Add((box, Matrix4x4.CreateTranslation(i * 2f, 0f, 0f), Color.White));
        }

        Mesh[] chunks = MeshBuilder.Merge(parts);

        // 3000 boxes of 24 vertices make 72,000, too many for one chunk but few enough for two.
        Assert.Equal(2, chunks.Length);
        Assert.Equal(3000 * 12, MeshChecks.TotalTriangles(chunks));
        foreach (Mesh chunk in chunks)
        {
            Assert.InRange(chunk.VertexCount, 1, Mesh.MaxVertices);
            Assert.True(chunk.IsDrawable);
            // White tints on uncoloured parts change nothing, so no colour array is made.
            Assert.Null(chunk.Colors);
        }
        // Boxes are 1 m wide and 2 m apart, so the row runs from -0.5 to 5998.5, and the chunks
        // keep the order of the parts.
        Assert.Equal(-0.5f, chunks[0].Bounds.Min.X, 4);
        Assert.Equal((2999 * 2f) + 0.5f, chunks[1].Bounds.Max.X, 4);
    }

    [Fact]
    public void One_part_larger_than_the_limit_is_split()
    {
        var heights = new float[300, 300];
        Mesh terrain = MeshBuilder.Heightfield(heights, 1f);

        Mesh[] chunks = MeshBuilder.Merge(new[] { (terrain, Matrix4x4.Identity, Color.White) });

        // The terrain's 90,000 vertices exceed the limit on their own, so the split has to fall
        // inside a part.
        Assert.Equal(2, chunks.Length);
        Assert.Equal(terrain.TriangleCount, MeshChecks.TotalTriangles(chunks));
        Assert.All(chunks, c => Assert.True(c.IsDrawable));
    }

    /// <summary>
    /// Matrices apply from left to right, so the first case turns before it moves. Uneven scale
    /// tilts normals unless they are transformed separately from positions, and mirroring reverses
    /// the winding, so the baked triangles must be flipped back.
    /// </summary>
    public static TheoryData<string, Matrix4x4> Placements => new()
    {
        { "moved and turned", Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, 0.1f) * Matrix4x4.CreateTranslation(5f, 1f, -2f) },
        { "stretched", Matrix4x4.CreateScale(4f, 0.5f, 1f) },
        { "mirrored", Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(0f, 3f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Baked_parts_keep_unit_normals_and_outward_faces(string label, Matrix4x4 placement)
    {
        _ = label;
        Mesh sphere = MeshBuilder.Sphere(1f, 12);
        Vector3 centre = Vector3.Transform(Vector3.Zero, placement);

        Mesh merged = Assert.Single(MeshBuilder.Merge(new[] { (sphere, placement, Color.White) }));
        // The closed-shape check measures from the origin, so the placement's offset is taken off
        // again first.
        merged.Positions = Array.ConvertAll(merged.Positions, p => p - centre);

        MeshChecks.FacesOutward(merged, closedAroundOrigin: true);
    }

    [Fact]
    public void Tints_multiply_vertex_colours_and_broken_parts_are_skipped_with_a_warning()
    {
        Mesh box = MeshBuilder.Box(Vector3.One);
        var empty = new Mesh("hollow");
        var tint = new Color(1f, 0.5f, 0.25f);

        Mesh merged = Assert.Single(MeshBuilder.Merge(new[]
        {
            (box, Matrix4x4.Identity, tint),
            (empty, Matrix4x4.Identity, Color.White),
            (box, Matrix4x4.CreateTranslation(3f, 0f, 0f), Color.White),
        }));

        Assert.Equal(48, merged.VertexCount);
        // A part without colours counts as white, so its vertices take the tint itself. One tinted
        // part gives the whole chunk a colour array, in which the other box stays white.
        Assert.Equal(tint, merged.Colors![0]);
        Assert.Equal(Color.White, merged.Colors[47]);
        Assert.True(Host.LogLines.Any(LogLevel.Warning, "Merge skips part 1 ('hollow'): it has no vertices"));
        // No parts give an empty array, not one empty mesh.
        Assert.Empty(MeshBuilder.Merge(Array.Empty<(Mesh, Matrix4x4, Color)>()));
    }
}
