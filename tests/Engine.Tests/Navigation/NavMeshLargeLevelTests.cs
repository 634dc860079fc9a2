/*
 * Bakes one large, cluttered level and checks the cost and the outcome of queries on it: bake
 * time, a long path, a capped search and a sealed target. The constructor builds and bakes the
 * level, and xUnit makes a new instance per test, so a test starts from a fresh bake.
 * LastSearchNodes describes the latest search and must be read straight after it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Xunit;

namespace Engine.Tests.Navigation;

public sealed class NavMeshLargeLevelTests : HostedTest
{
    private readonly NavPath _path = new();

    public NavMeshLargeLevelTests()
    {
        // 150 m of open ground with 300 crates and a walled pen in one corner.
        NavScene.Floor(150f);
        // A fixed seed repeats the same crate layout, which the path limits below depend on.
        var random = new RandomStream(11);
        for (int i = 0; i < 300; i++)
        {
            var at = new Vector3(random.Range(-70f, 70f), 1f, random.Range(-70f, 70f));
            NavScene.Box(at, new Vector3(random.Range(1f, 4f), 2f, random.Range(1f, 4f)));
        }
        NavScene.Pen(new Vector3(60f, 0f, 60f), 3f);
        NavMesh.Bake();
    }

    [Fact]
    public void A_150_m_level_bakes_in_well_under_a_second()
    {
        // Bake again now the code is warm; the first bake paid for loading it.
        NavMesh.Bake();

        Assert.Equal((602, 602), NavMesh.GridSize);
        Assert.InRange(NavMesh.LastBakeMilliseconds, 0, 500);
    }

    [Fact]
    public void A_long_path_across_the_level_completes()
    {
        // A crate may reach 70 + 2 = 72 m out, so the end points are snapped to free ground first.
        Assert.True(NavMesh.SamplePosition(new Vector3(-72f, 0f, -72f), out Vector3 from, 5f));
        Assert.True(NavMesh.SamplePosition(new Vector3(72f, 0f, 50f), out Vector3 to, 5f));

        Assert.Equal(NavPathStatus.Complete, NavMesh.CalculatePath(from, to, _path));
        // No path is shorter than the straight line, about 189 m here, and crates may add up to
        // 30%.
        Assert.InRange(_path.Length, Vector3.Distance(from, to), Vector3.Distance(from, to) * 1.3f);
    }

    [Fact]
    public void A_search_that_runs_out_of_budget_stops_there_with_a_partial_path()
    {
        NavMesh.MaxSearchNodes = 500;

        NavPathStatus status = NavMesh.CalculatePath(new Vector3(-70f, 0f, -72f), new Vector3(72f, 0f, 50f), _path);

        Assert.Equal(NavPathStatus.Partial, status);
        // Meeting the limit exactly shows the budget ended the search, not a lack of ground to
        // explore.
        Assert.Equal(500, NavMesh.LastSearchNodes);
        Assert.True(NavMesh.IsWalkable(_path.Corners[^1]));
    }

    [Fact]
    public void An_unreachable_target_is_told_without_searching_the_whole_level()
    {
        NavPathStatus status = NavMesh.CalculatePath(new Vector3(20f, 0f, 60f), new Vector3(60f, 0f, 60f), _path);

        Assert.Equal(NavPathStatus.Partial, status);
        // A tiny share of the 602 × 602 = 362,404 grid cells, so the sealed pen did not cause a
        // flood of the level.
        Assert.InRange(NavMesh.LastSearchNodes, 1, 5_000);
        Assert.InRange(Vector3.Distance(Mathx.Flatten(_path.Corners[^1]), new Vector3(60f, 0f, 60f)), 2f, 3.5f);
    }
}
