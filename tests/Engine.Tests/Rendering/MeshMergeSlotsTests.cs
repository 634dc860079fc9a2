/*
 * Merges several meshes into one whose Slots array records, per vertex, the index of the part it
 * came from. The tests follow vertices, colours and indices through MeshBuilder.MergeSlots, then
 * try its limits on parts and vertices. The last one shows that Mesh itself rejects slots that do
 * not match its vertices.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class MeshMergeSlotsTests : HostedTest
{
    [Fact]
    public void Parts_keep_their_vertices_and_colours_and_each_vertex_names_its_part()
    {
        Mesh box = MeshBuilder.Box(Vector3.One);
        Mesh tinted = MeshBuilder.Box(new Vector3(2f, 1f, 1f));
        var red = new Color(1f, 0f, 0f);
        tinted.Colors = Array.ConvertAll(tinted.Positions, _ => red);

        // Only parts 0 and 2 carry vertices, 24 each; the null and the empty mesh add none but
        // still use up a number.
        Mesh merged = MeshBuilder.MergeSlots("figure", new Mesh[] { box, null!, tinted, new Mesh("hollow") });

        Assert.Equal(48, merged.VertexCount);
        Assert.Equal(box.TriangleCount + tinted.TriangleCount, merged.TriangleCount);
        Assert.Null(merged.FindProblem());
        Assert.Equal(box.Positions, merged.Positions[..24]);
        Assert.Equal(tinted.Positions, merged.Positions[24..]);
        Assert.Equal(tinted.Normals, merged.Normals[24..]);
        // The null part keeps its number: the second box is slot 2.
        Assert.All(merged.Slots![..24], s => Assert.Equal(0, s));
        Assert.All(merged.Slots[24..], s => Assert.Equal(2, s));
        // The plain box has no colours of its own, so its vertices are filled with white once
        // another part brings colours.
        Assert.Equal(Color.White, merged.Colors![0]);
        Assert.Equal(red, merged.Colors[47]);
        for (int i = 0; i < tinted.Indices.Length; i++)
        {
            // Indices are moved up by the 24 vertices placed before this part.
            Assert.Equal(tinted.Indices[i] + 24, merged.Indices[box.Indices.Length + i]);
        }
    }

    [Fact]
    public void Too_many_parts_or_vertices_throw()
    {
        Mesh box = MeshBuilder.Box(Vector3.One);
        Mesh big = MeshBuilder.Heightfield(new float[200, 200], 1f);

        Assert.Throws<ArgumentException>(() => MeshBuilder.MergeSlots("crowd", Array.ConvertAll(new int[SkinnedMeshRenderer.MaxSlots + 1], _ => box)));
        // Each mesh has 200 * 200 = 40,000 vertices, so the pair needs 80,000 in a single mesh;
        // MergeSlots throws where Merge would start another chunk.
        Assert.Throws<ArgumentException>(() => MeshBuilder.MergeSlots("giant", new[] { big, big }));
        Mesh full = MeshBuilder.MergeSlots("full", Array.ConvertAll(new int[SkinnedMeshRenderer.MaxSlots], _ => box));
        // Exactly MaxSlots parts are allowed, and the last takes the highest number, MaxSlots - 1.
        Assert.Equal(SkinnedMeshRenderer.MaxSlots - 1, full.Slots![^1]);
    }

    [Fact]
    public void A_slot_array_of_the_wrong_length_makes_the_mesh_undrawable()
    {
        Mesh box = MeshBuilder.Box(Vector3.One);
        int version = box.Version;

        // Assigning the array changes Version by itself; three entries cannot cover the box's 24
        // vertices.
        box.Slots = new byte[3];

        Assert.NotEqual(version, box.Version);
        Assert.Contains("slot", box.FindProblem());
    }
}
