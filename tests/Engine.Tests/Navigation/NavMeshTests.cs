/*
 * Checks baking and querying on a 20 m yard with a wall across its middle and a closed pen in one
 * corner. The constructor registers and loads the scene, so a test begins with a baked mesh; tests
 * that add geometry must bake again before they query. CalculatePath refills the shared _path,
 * whose last corner tells where the route really ends. AssertClearOfWall walks a found path in
 * small steps, and GroundSource feeds the bake triangles that belong to no scene object.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Navigation;

public sealed class NavMeshTests : HostedTest
{
    /// <summary>
    /// Spans x from -4 to 4, z from -0.5 to 0.5 and y from 0 to 2; the distances in the tests are
    /// worked out from these faces.
    /// </summary>
    private static readonly Bounds Wall = new(new Vector3(0f, 1f, 0f), new Vector3(8f, 2f, 1f));

    private readonly NavPath _path = new();

    public NavMeshTests()
    {
        // A 20 m floor with a wall across the middle, built by a scene load so the load bakes it.
        Scenes.Register("Yard", _ =>
        {
            NavScene.Floor(20f);
            NavScene.Box(Wall.Center, Wall.Size);
            NavScene.Pen(new Vector3(6f, 0f, 6f), 2f);
        });
        Scenes.Load("Yard");
    }

    [Fact]
    public void Loading_a_scene_bakes_it_and_erodes_by_the_agent_radius()
    {
        Assert.True(NavMesh.IsBaked);
        // The wall's face is at z = -0.5: 0.7 m away is free, 0.2 m away is not, so the agent
        // radius lies between. The last check, 0.2 m inside the floor's edge at x = 10, shows that
        // outer edges erode too.
        Assert.True(NavMesh.IsWalkable(new Vector3(0f, 0f, -1.2f)));
        Assert.False(NavMesh.IsWalkable(new Vector3(0f, 0f, -0.7f)));
        Assert.False(NavMesh.IsWalkable(new Vector3(0f, 0f, 0f)));
        Assert.False(NavMesh.IsWalkable(new Vector3(9.8f, 0f, 0f)));
    }

    [Fact]
    public void A_path_goes_around_the_wall_with_few_corners()
    {
        NavPathStatus status = NavMesh.CalculatePath(new Vector3(0f, 0f, -5f), new Vector3(0f, 0f, 5f), _path);

        Assert.Equal(NavPathStatus.Complete, status);
        // A route that kept a corner for each grid step would run far past five, so this also
        // checks that the path is straightened.
        Assert.InRange(_path.Corners.Count, 3, 5);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 5f), _path.Corners[^1]) < 0.01f);
        Assert.InRange(_path.Length, 13f, 15.5f);
        AssertClearOfWall();
    }

    [Fact]
    public void An_unreachable_target_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        NavPathStatus status = NavMesh.CalculatePath(new Vector3(0f, 0f, -5f), new Vector3(6f, 0f, 6f), _path);

        Assert.Equal(NavPathStatus.Partial, status);
        Vector3 end = _path.Corners[^1];
        Assert.True(NavMesh.IsWalkable(end));
        // Outside the pen (its walls reach 1.75 m from its middle, plus the agent radius), as near as can be.
        float distance = Vector3.Distance(Mathx.Flatten(end), new Vector3(6f, 0f, 6f));
        Assert.InRange(distance, 1.85f, 2.6f);
    }

    /// <summary>
    /// The first target is inside the wall, 0.3 m from the face at z = 0.5 and 0.7 m from the
    /// other, so it goes out on the near side. The second lies 4 m beyond the floor's edge at x =
    /// 10 and is pulled back in.
    /// </summary>
    public static TheoryData<Vector3, Vector3> OffMeshTargets => new()
    {
        { new Vector3(2f, 0f, 0.2f), new Vector3(2f, 0f, 0.9f) },
        { new Vector3(14f, 0f, -5f), new Vector3(9.5f, 0f, -5f) },
    };

    [Theory]
    [MemberData(nameof(OffMeshTargets))]
    public void An_off_mesh_destination_goes_to_the_nearest_walkable_point(Vector3 target, Vector3 expected)
    {
        NavPathStatus status = NavMesh.CalculatePath(new Vector3(0f, 0f, 5f), target, _path);

        // Complete, not Partial: the target is moved to walkable ground first, and that point is
        // reached in full.
        Assert.Equal(NavPathStatus.Complete, status);
        Vector3 end = _path.Corners[^1];
        Assert.True(NavMesh.IsWalkable(end));
        Assert.True(Vector3.Distance(end, expected) < 0.3f, "ended at " + end);
    }

    [Fact]
    public void A_start_far_from_the_mesh_or_no_mesh_gives_an_invalid_path()
    {
        // The start is 10 m above the floor, too far to be placed on the mesh, so there is no
        // route to begin.
        Assert.Equal(NavPathStatus.Invalid, NavMesh.CalculatePath(new Vector3(0f, 10f, -5f), Vector3.Zero, _path));
        Assert.Empty(_path.Corners);
        Assert.Equal(NavPathStatus.Invalid, NavMesh.CalculatePath(new Vector3(0f, 0f, -5f), new Vector3(float.NaN, 0f, 0f), _path));
        // A NaN target is refused, but a finite one is not, however far off: the path then heads
        // that way and ends on walkable ground.
        Assert.Equal(NavPathStatus.Partial, NavMesh.CalculatePath(new Vector3(0f, 0f, -5f), new Vector3(1e9f, 0f, 0f), _path));
        Assert.True(NavMesh.IsWalkable(_path.Corners[^1]));

        // The same two points give a complete path while the mesh exists, so the Invalid below
        // comes from the cleared bake alone.
        NavMesh.Clear();
        Assert.Equal(NavPathStatus.Invalid, NavMesh.CalculatePath(new Vector3(0f, 0f, -5f), new Vector3(0f, 0f, 5f), _path));
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 5f));
    }

    [Fact]
    public void SamplePosition_finds_the_nearest_walkable_point_within_the_distance()
    {
        // The query floats 0.5 m above the floor; the sample keeps its x and z and drops to the
        // floor's height.
        Assert.True(NavMesh.SamplePosition(new Vector3(3f, 0.5f, -3f), out Vector3 same, 1f));
        Assert.True(Vector3.Distance(new Vector3(3f, 0f, -3f), same) < 0.01f, "sampled " + same);

        // From inside the wall, the nearest free ground is past the face at z = -0.5 plus the
        // agent radius, at least 0.6 m away. A reach of 2 m finds it, and the 0.3 m reach below
        // does not.
        Assert.True(NavMesh.SamplePosition(new Vector3(0f, 0f, -0.3f), out Vector3 nearest, 2f));
        Assert.InRange(nearest.Z, -1.3f, -0.9f);

        Assert.False(NavMesh.SamplePosition(new Vector3(0f, 0f, -0.3f), out _, 0.3f));
    }

    [Fact]
    public void Ignored_objects_are_skipped_and_sources_add_ground()
    {
        var ignored = NavScene.Box(new Vector3(-5f, 1f, -5f), new Vector3(2f, 2f, 2f));
        ignored.AddComponent<NavIgnore>();
        // Covers x from 38 to 42 while the yard ends at x = 10, so x = 30 stays in the gap with no
        // ground.
        var source = new GroundSource(new Vector3(40f, 0f, 0f), 4f);
        NavMesh.AddSource(source);

        NavMesh.Bake();

        Assert.True(NavMesh.IsWalkable(new Vector3(-5f, 0f, -5f)));
        Assert.True(NavMesh.IsWalkable(new Vector3(40f, 0f, 0f)));
        Assert.False(NavMesh.IsWalkable(new Vector3(30f, 0f, 0f)));
    }

    [Fact]
    public void A_region_bake_picks_up_a_new_obstacle_and_nothing_else()
    {
        Assert.True(NavMesh.IsWalkable(new Vector3(-5f, 0f, -5f)));
        SceneObject crate = NavScene.Box(new Vector3(-5f, 0.5f, -5f), Vector3.One);
        int version = NavMesh.Version;

        // Only the crate's own bounds are passed, yet the ground around them must change as well.
        // Its face is at z = -5.5, so z = -5.8 is outside the bounds but within the agent radius,
        // and z = -6.2 is clear of both. The wall must stay blocked although it was not baked
        // again.
        NavMesh.Bake(crate.GetComponent<MeshRenderer>()!.WorldBounds);

        Assert.NotEqual(version, NavMesh.Version);
        Assert.False(NavMesh.IsWalkable(new Vector3(-5f, 0f, -5f)));
        Assert.False(NavMesh.IsWalkable(new Vector3(-5f, 0f, -5.8f)));
        Assert.False(NavMesh.IsWalkable(Wall.Center));
        Assert.True(NavMesh.IsWalkable(new Vector3(-5f, 0f, -6.2f)));
    }

    [Fact]
    public void A_low_step_does_not_block_and_a_deck_out_of_step_reach_is_cut_off()
    {
        NavScene.Box(new Vector3(-6f, 0.1f, -6f), new Vector3(1f, 0.2f, 1f));
        // The deck hangs 3 m above the yard floor, so this spot has two surfaces; TryGetHeight
        // returns the upper one, and no step leads up to it.
        NavScene.Floor(3f, new Vector3(-6f, 3f, 6f));

        NavMesh.Bake();

        Assert.True(NavMesh.IsWalkable(new Vector3(-6f, 0f, -6f)));
        Assert.True(NavMesh.TryGetHeight(-6f, 6f, out float height));
        Assert.Equal(3f, height, 3);
        Assert.Equal(NavPathStatus.Partial, NavMesh.CalculatePath(new Vector3(0f, 0f, 6f), new Vector3(-6f, 3f, 6f), _path));
    }

    [Fact]
    public void Path_queries_do_not_allocate_once_warm()
    {
        var from = new Vector3(-8f, 0f, -8f);
        var to = new Vector3(8f, 0f, 8f);
        // One run each way gets first-use allocations over with, so the count below sees only what
        // repeated queries cost.
        NavMesh.CalculatePath(from, to, _path);
        NavMesh.CalculatePath(to, from, _path);

        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                NavMesh.CalculatePath(i % 2 == 0 ? from : to, i % 2 == 0 ? to : from, _path);
                NavMesh.SamplePosition(Wall.Center, out _, 3f);
            }

        });
        Assert.Equal(0L, allocated);
    }

    private void AssertClearOfWall()
    {
        Bounds keepOut = Wall;
        // Growing the extents by 0.3 moves the sides out to x = ±4.3 and z = ±0.8. That is less
        // than the clearance the bake keeps, which leaves room for grid rounding.
        keepOut.Extents += new Vector3(0.3f, 0f, 0.3f);
        for (int i = 1; i < _path.Corners.Count; i++)
        {
            Vector3 a = _path.Corners[i - 1];
            Vector3 b = _path.Corners[i];
            for (float t = 0f; t <= 1f; t += 0.01f)
            {
                Vector3 p = Vector3.Lerp(a, b, t);
                // The path runs at floor level, on the box's lower face, so the point is lifted to
                // the wall's mid-height and only x and z decide.
                Assert.False(keepOut.Contains(new Vector3(p.X, 1f, p.Z)), "the path crosses the wall at " + p);
            }
        }
    }

    private sealed class GroundSource : INavGeometrySource
    {
        private readonly Vector3 _center;
        private readonly float _half;

        public GroundSource(Vector3 center, float size)
        {
            _center = center;
            // The size is a full edge length; 4 gives corners 2 m either side of the centre.
            _half = size * 0.5f;
        }

        public void CollectGeometry(NavGeometry geometry)
        {
            Vector3 a = _center + new Vector3(-_half, 0f, -_half);
            Vector3 b = _center + new Vector3(-_half, 0f, _half);
            Vector3 c = _center + new Vector3(_half, 0f, _half);
            Vector3 d = _center + new Vector3(_half, 0f, -_half);
            // Both triangles share the diagonal from a to c, so the square has no gap, and both
            // are wound the same way, with (b - a) × (c - a) pointing up.
            geometry.AddTriangle(a, b, c, NavArea.Walkable);
            geometry.AddTriangle(a, c, d, NavArea.Walkable);
        }
    }
}
