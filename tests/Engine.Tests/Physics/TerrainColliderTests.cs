/*
 * Compares TerrainCollider with a MeshCollider built from the same height samples. RollingHeights
 * feeds both: the terrain takes the array directly, and TwinMesh turns it into triangles in the
 * terrain's layout. The query test sets the two 400 m apart and shifts each ray by TwinOffset; the
 * body test puts them in one place and separates them by layers. Expected values come from the
 * twin, so a change to the terrain's cell layout or diagonal has to be made in TwinMesh too.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Xunit;
using P = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

/// <summary>The terrain's grid-built meshes stand where a mesh collider of the same triangles would.</summary>
public sealed class TerrainColliderTests() : HostedTest(0.02f)
{
    private const float Cell = 1.5f;
    /// <summary>
    /// The grid is 69 * 1.5 = 103.5 m by 40 * 1.5 = 60 m, so at 400 m along z neither ground is
    /// within reach of the other's 200 m rays.
    /// </summary>
    private static readonly Vector3 TwinOffset = new(0f, 0f, 400f);

    // 70 × 41 samples: several whole 32-cell patches and ragged ones along both far edges.
    private static float[,] RollingHeights()
    {
        // 70 samples make 69 cells, 32 + 32 + 5, and 41 make 40, 32 + 8. The waves add up to at
        // most 3.7 in height, so rays from y = 20 start above the ground and the one from y = -10
        // below it.
        var heights = new float[70, 41];
        for (int x = 0; x < 70; x++)
        {
            for (int z = 0; z < 41; z++)
            {
                heights[x, z] = (2f * MathF.Sin(x * 0.21f)) + (1.3f * MathF.Cos(z * 0.37f)) + (0.4f * MathF.Sin((x + z) * 0.9f));
            }
        }
        return heights;
    }

    // The triangles the terrain stands for, in its own layout, as a plain mesh: the reference it must match.
    private static Mesh TwinMesh(float[,] heights)
    {
        int nx = heights.GetLength(0);
        int nz = heights.GetLength(1);
        var positions = new Vector3[nx * nz];
        var normals = new Vector3[nx * nz];
        for (int x = 0; x < nx; x++)
        {
            for (int z = 0; z < nz; z++)
            {
                positions[(x * nz) + z] = new Vector3(x * Cell, heights[x, z], z * Cell);
                normals[(x * nz) + z] = Vector3.UnitY;
            }
        }
        var indices = new int[(nx - 1) * (nz - 1) * 6];
        int n = 0;
        for (int x = 0; x < nx - 1; x++)
        {
            for (int z = 0; z < nz - 1; z++)
            {
                int i00 = (x * nz) + z;
                int i10 = i00 + nz;
                // Two triangles share the diagonal from (x, z) to (x + 1, z + 1). With nz = 41,
                // sample (2, 3) is vertex 2 * 41 + 3 = 85, and its cell gives 85, 86, 127 and 85,
                // 127, 126. Both are wound the same way, so they face the same side.
                foreach (int i in new[] { i00, i00 + 1, i10 + 1, i00, i10 + 1, i10 })
                {
                    indices[n++] = i;
                }
            }
        }
        return new Mesh("Twin", positions, normals, new Vector2[positions.Length], indices);
    }

    /// <summary>
    /// The seam is at x = 32 * 1.5 = 48, and the corner ray at (9, 6) goes through sample (6, 4).
    /// The text only labels a failure.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Rays => new()
    {
        { "straight down mid-cell", new Vector3(10.3f, 20f, 7.9f), -Vector3.UnitY },
        { "down beside a patch seam", new Vector3((32f * Cell) + 0.01f, 20f, 11.2f), -Vector3.UnitY },
        { "down through a patch seam", new Vector3(32f * Cell, 20f, 11.2f), -Vector3.UnitY },
        { "down through a corner", new Vector3(9f, 20f, 6f), -Vector3.UnitY },
        { "down on the ragged far patch", new Vector3(101.4f, 20f, 58.7f), -Vector3.UnitY },
        { "slanting across many cells", new Vector3(-5f, 8f, 2f), Vector3.Normalize(new Vector3(1f, -0.12f, 0.4f)) },
        { "grazing the hills", new Vector3(0f, 1.2f, 30f), Vector3.Normalize(new Vector3(1f, -0.01f, 0f)) },
        { "up from below", new Vector3(20f, -10f, 20f), Vector3.UnitY },
        { "beside the grid", new Vector3(-3f, 20f, 5f), -Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Rays_and_sphere_casts_meet_the_terrain_as_they_meet_its_triangles(string what, Vector3 origin, Vector3 direction)
    {
        float[,] heights = RollingHeights();
        var terrain = new SceneObject("Terrain") { Layer = 8 }.AddComponent<TerrainCollider>();
        terrain.Transform.Position = new Vector3(0f, 0.5f, 0f);
        terrain.CellSize = Cell;
        terrain.Heights = heights;
        var twin = new SceneObject("Twin") { Layer = 8 }.AddComponent<MeshCollider>();
        twin.Transform.Position = terrain.Transform.Position + TwinOffset;
        twin.Mesh = TwinMesh(heights);
        int mask = 1 << 8;

        bool hitTerrain = P.Raycast(origin, direction, out RaycastHit a, 200f, mask);
        bool hitTwin = P.Raycast(origin + TwinOffset, direction, out RaycastHit b, 200f, mask);
        // A miss on both sides counts as agreement, as for the ray beside the grid.
        Assert.Equal(hitTwin, hitTerrain);
        if (hitTwin)
        {
            Assert.Same(terrain, a.Collider);
            Assert.Equal(b.Distance, a.Distance, 3);
            // On an edge either of its triangles may answer.
            Assert.True(Vector3.Distance(b.Normal, a.Normal) < 1e-3f || MathF.Abs(origin.X / Cell % 1f) < 1e-4f, what);
        }
        bool sweptTerrain = P.SphereCast(origin, 0.4f, direction, out a, 200f, mask);
        bool sweptTwin = P.SphereCast(origin + TwinOffset, 0.4f, direction, out b, 200f, mask);
        Assert.Equal(sweptTwin, sweptTerrain);
        if (sweptTwin)
        {
            Assert.Equal(b.Distance, a.Distance, 2);
        }
        // The closest point is compared for each ray, hit or miss, 6 m along it. The twin's answer
        // is shifted back by the offset first.
        Vector3 probe = origin + (direction * 6f);
        Assert.True(Vector3.Distance(twin.ClosestPoint(probe + TwinOffset) - TwinOffset, terrain.ClosestPoint(probe)) < 1e-2f, what);
    }

    [Fact]
    public void Bodies_roll_and_settle_on_the_terrain_as_they_do_on_its_triangles()
    {
        // Terrain and twin share one place; each ball meets only its own ground (layers 8/9 and 10/11).
        float[,] heights = RollingHeights();
        var terrain = new SceneObject("Terrain") { Layer = 8 }.AddComponent<TerrainCollider>();
        terrain.CellSize = Cell;
        terrain.Heights = heights;
        new SceneObject("Twin") { Layer = 10 }.AddComponent<MeshCollider>().Mesh = TwinMesh(heights);
        // Balls on layer 9 meet the terrain on 8, and those on 11 the twin on 10. The pair 9 and
        // 11 is ignored as well, because both balls of a pair start at the same point and would
        // push each other apart.
        P.IgnoreLayerCollision(8, 11);
        P.IgnoreLayerCollision(10, 9);
        P.IgnoreLayerCollision(9, 11);
        var starts = new[] { new Vector3(48.2f, 6f, 31.7f), new Vector3(12.5f, 5f, 9.1f), new Vector3(90f, 5f, 50f) };
        var balls = new Rigidbody[starts.Length];
        var twins = new Rigidbody[starts.Length];
        for (int i = 0; i < starts.Length; i++)
        {
            balls[i] = PhysicsScene.Ball(starts[i], 0.5f);
            balls[i].SceneObject.Layer = 9;
            twins[i] = PhysicsScene.Ball(starts[i], 0.5f);
            twins[i].SceneObject.Layer = 11;
        }
        // Long enough to land and start rolling, short of where rolling balls part ways by chance.
        Host.RunSeconds(0.8f);
        for (int i = 0; i < starts.Length; i++)
        {
            Vector3 at = balls[i].Transform.Position;
            Assert.True(Vector3.Distance(twins[i].Transform.Position, at) < 0.05f, at + " against " + twins[i].Transform.Position);
            // The terrain stands at the origin, so world x and z can go straight into
            // SampleHeight.
            Assert.True(at.Y > terrain.SampleHeight(at.X, at.Z), "ball " + i + " sank into the terrain at " + at);
        }
    }
}
