/*
 * Covers how a Mesh reports problems and changes, and how a MeshRenderer in a running scene reacts
 * to them. Broken meshes are given to a renderer while the host steps, and the log shows whether
 * the problem was reported once or every frame. The remaining tests change vertices, normals or
 * the object's transform and check that bounds and normals follow.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class MeshTests : HostedTest
{
    /// <summary>
    /// Each row holds a factory, so the mesh is built inside the test, and a piece of the warning
    /// it must cause.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, string> BrokenMeshes => new()
    {
        { "empty", () => new Mesh("empty"), "it has no vertices" },
        {
            "index out of range",
            () => new Mesh("stray", new Vector3[3], new Vector3[3], new Vector2[3], new[] { 0, 1, 3 }),
            "index 3 is outside its 3 vertices"
        },
        {
            "short normals",
            () => new Mesh("short", new Vector3[3], new Vector3[2], new Vector2[3], new[] { 0, 1, 2 }),
            "do not match its 3 vertices"
        },
        {
            "partial triangle",
            () => new Mesh("partial", new Vector3[3], new Vector3[3], new Vector2[3], new[] { 0, 1 }),
            "not a whole number of triangles"
        },
    };

    [Theory]
    [MemberData(nameof(BrokenMeshes))]
    public void A_renderer_with_a_broken_mesh_warns_once_and_keeps_running(string label, Func<Mesh> make, string problem)
    {
        _ = label;
        Mesh mesh = make();
        var o = new SceneObject("thing");
        MeshRenderer renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // Three frames give the renderer the chance to repeat itself; the check below accepts
        // exactly one matching warning.
        Host.Step(3);

        Assert.False(renderer.HasDrawableMesh);
        Assert.False(mesh.IsDrawable);
        Assert.Single(Host.LogLines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(problem, StringComparison.Ordinal));
        // A renderer that cannot draw stays registered, so it is still listed if it later gets a
        // good mesh.
        Assert.Contains(renderer, RenderWorld.Renderers);
    }

    [Fact]
    public void Changing_a_mesh_moves_its_bounds_and_version()
    {
        Mesh mesh = MeshBuilder.Box(Vector3.One);
        int version = mesh.Version;

        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            mesh.Positions[i] += new Vector3(10f, 0f, 0f);
        }
        // Writing to array elements does not go through the Positions setter, so the mesh has to
        // be told before Version and Bounds can be relied on.
        mesh.MarkChanged();

        Assert.NotEqual(version, mesh.Version);
        MeshChecks.Near(new Vector3(10f, 0f, 0f), mesh.Bounds.Center);
    }

    [Fact]
    public void Recalculated_normals_point_out_of_the_front_faces()
    {
        Mesh box = MeshBuilder.Box(new Vector3(2f, 1f, 1f));
        // The normals are zeroed first, so the result can only come from the triangles.
        box.Normals = new Vector3[box.VertexCount];

        box.RecalculateNormals();

        MeshChecks.FacesOutward(box, closedAroundOrigin: true);
        // Vertex 0 belongs to the box's +X face.
        MeshChecks.Near(Vector3.UnitX, box.Normals[0]);
    }

    [Fact]
    public void Renderer_world_bounds_follow_the_object()
    {
        var o = new SceneObject("crate");
        MeshRenderer renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(new Vector3(2f, 1f, 1f));
        o.Transform.Position = new Vector3(0f, 5f, 0f);
        o.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        Bounds world = renderer.WorldBounds;

        MeshChecks.Near(new Vector3(0f, 5f, 0f), world.Center);
        // A quarter turn about y swaps the x and z extents, so 2 x 1 x 1 becomes 1 x 1 x 2.
        MeshChecks.Near(new Vector3(1f, 1f, 2f), world.Size);
    }
}
