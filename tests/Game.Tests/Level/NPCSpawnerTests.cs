/*
 * Exercises NPCSpawner: how many copies a frame's pass brings in, when it stops, which area and
 * point each copy gets, and which marker pointsRandom switches on. Most tests build a spawner with
 * the Spawner helper, step the host and read the result from Grunt.Created, which lists copies in
 * the order they were made. Two counters steer the spawner: spawnedNpcAmt is the live count, which
 * tests lower to free slots, and totalspawnedNpcAmt is the running total. The total is reset when
 * the spawner starts, so a test that sets it must go through StartedIdle first.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Xunit;

namespace Game.Tests.Level;

public sealed class NPCSpawnerTests : IDisposable
{
    // Areas sit 100 units apart on X, so a copy's area is its X divided by 100.
    private const float AreaSpacing = 100f;

    /// <summary>
    /// Any turn other than none will do: it lets a test see that copies take their rotation from
    /// the marker.
    /// </summary>
    private static readonly Quaternion MarkerRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);

    private readonly GameSceneFixture _game = new(0.1f, registerScenes: false);
    /// <summary>
    /// Each copy made from this template carries a Grunt, which enters itself in Grunt.Created.
    /// </summary>
    private readonly Prefab _grunt = new("Grunt", root => root.AddComponent<Grunt>());

    public NPCSpawnerTests()
    {
        // Fixes the draws of templates, areas and points, so the tests that look at their spread
        // repeat exactly.
        Rng.Seed(11);
        // The list is static and outlives a test, so it is emptied before and after each one.
        Grunt.Created.Clear();
    }

    public void Dispose()
    {
        Grunt.Created.Clear();
        _game.Dispose();
    }

    [Fact]
    public void Defaults_fill_three_slots_at_once_then_one_per_freed_slot_until_five()
    {
        NPCSpawner spawner = Spawner(areas: 3);
        // The times and counts below rest on these defaults: a delay of 30 seconds, three live at
        // once, five in total.
        Assert.Equal((30f, 3, 5), (spawner.spawnDelay, spawner.maxActiveNpcs, spawner.NpcsToSpawn));
        var controller = spawner.SceneObject.AddComponent<SlotFreer>();

        _game.Host.Step();
        Assert.Same(spawner, NPCSpawner.instance);
        Assert.Equal(3, Grunt.Created.Count);

        controller.Kill(spawner);
        // 29.5 seconds and then 1 more fall on either side of the 30 second delay, so the copy
        // must come neither early nor late.
        _game.Host.RunSeconds(29.5f);
        Assert.Equal(3, Grunt.Created.Count);
        _game.Host.RunSeconds(1f);
        Assert.Equal(4, Grunt.Created.Count);

        controller.Kill(spawner);
        _game.Host.RunSeconds(31f);
        Assert.Equal(5, Grunt.Created.Count);

        // The total is used up: a freed slot no longer brings anyone in.
        controller.Kill(spawner);
        _game.Host.RunSeconds(31f);
        Assert.Equal(5, Grunt.Created.Count);
        // Three come in at once, two freed slots are filled again and the third stays empty: 3 - 1
        // + 1 - 1 + 1 - 1 = 2 live, with 5 in total.
        Assert.Equal((2, 5), (spawner.spawnedNpcAmt, spawner.totalspawnedNpcAmt));
    }

    public static TheoryData<int, int, int, int> PassesFromCounters => new()
    {
        // live count, total so far, copies in the next frame, total after it
        { -2, 0, 3, 3 },  // placed soldiers killed: one pass still stops at maxActiveNpcs copies
        { -5, 2, 3, 5 },
        { 1, 4, 2, 6 },   // two slots freed with four of five spawned: the total passes NpcsToSpawn
        { 3, 3, 0, 3 },   // all slots taken
        { 0, 5, 0, 5 },   // total used up, slots free
    };

    /// <summary>
    /// The total decides only whether a pass begins, not how many copies it makes. With 1 live and
    /// 4 in total, 4 &lt; 5 lets the pass start and 3 - 1 = 2 free slots are filled, which brings
    /// the total to 6.
    /// </summary>
    [Theory]
    [MemberData(nameof(PassesFromCounters))]
    public void A_pass_tops_the_live_count_up_without_looking_at_the_total(int live, int total, int copies, int totalAfter)
    {
        NPCSpawner spawner = StartedIdle(Spawner(areas: 3));
        spawner.spawnedNpcAmt = live;
        spawner.totalspawnedNpcAmt = total;

        _game.Host.Step();

        Assert.Equal(copies, Grunt.Created.Count);
        Assert.Equal(totalAfter, spawner.totalspawnedNpcAmt);
        // Holds for negative counts too: from -5, three copies give -2.
        Assert.Equal(live + copies, spawner.spawnedNpcAmt);
    }

    public static TheoryData<string> Endings => new() { "the player died", "the quota was reached", "died in a scene without a controller" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Nobody_is_brought_in_once_the_level_has_ended(string ending)
    {
        var level = new SceneObject("Level");
        if (ending != "died in a scene without a controller")
        {
            // With a quota of one, the single OnEnemyKill below is enough to reach it.
            level.AddComponent<Specifec_Levels_Properties>().Total_Enemies = 1;
            level.AddComponent<GamePlay>();
        }
        NPCSpawner spawner = StartedIdle(Spawner(areas: 3));
        switch (ending)
        {
            case "the player died":
                GamePlay.instance!.OnFail();
                break;
            case "the quota was reached":
                GamePlay.instance!.OnEnemyKill();
                break;
            default:
                // Without a GamePlay in the scene this flag alone has to hold the spawner back.
                Ironpath.GameManager.IsGameFinished = true;
                break;
        }

        // All slots are free and the total is unused, so only the ending can keep these frames
        // empty.
        _game.Host.Step(20);

        Assert.Empty(Grunt.Created);
        Assert.Equal((0, 0), (spawner.spawnedNpcAmt, spawner.totalspawnedNpcAmt));
    }

    [Fact]
    public void A_missing_template_ends_that_frames_pass_and_the_next_frame_draws_again()
    {
        NPCSpawner spawner = Spawner(areas: 3);
        // The list now holds a missing template and a good one, and each frame's draw can hit
        // either.
        spawner.BossLevelPrefab.Insert(0, null!);

        // Thirty frames leave ample room for draws that hit the missing entry before the good one
        // fills the slots.
        _game.Host.Step(30);

        Assert.Equal(3, Grunt.Created.Count);
        Assert.Equal(3, spawner.spawnedNpcAmt);
        // The message is logged once, however many draws hit the missing entry.
        Assert.Equal(1, LogCount(NPCSpawner.MissingTemplateMessage));
    }

    [Fact]
    public void Only_missing_templates_spawn_nothing()
    {
        NPCSpawner spawner = Spawner(areas: 3);
        spawner.BossLevelPrefab[0] = null!;

        _game.Host.Step(10);

        Assert.Empty(Grunt.Created);
        Assert.Equal((0, 0), (spawner.spawnedNpcAmt, spawner.totalspawnedNpcAmt));
        Assert.Equal(1, LogCount(NPCSpawner.MissingTemplateMessage));
    }

    public static TheoryData<string> AreaShapes => new() { "sphere", "turned box" };

    [Theory]
    [MemberData(nameof(AreaShapes))]
    public void Spawn_points_lie_inside_the_area_and_spread_over_it(string shape)
    {
        // No areas are needed, because the point picker is called directly with a collider and no
        // frame is run.
        NPCSpawner spawner = Spawner(areas: 0);
        var area = new SceneObject("Area");
        area.Transform.Position = new Vector3(10f, 2f, -3f);
        Collider collider;
        if (shape == "sphere")
        {
            collider = area.AddComponent<SphereCollider>();
            ((SphereCollider)collider).Radius = 5f;
        }
        else
        {
            // Turned, so the bounding box reaches well outside the box itself.
            area.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
            collider = area.AddComponent<BoxCollider>();
            ((BoxCollider)collider).Size = new Vector3(8f, 2f, 8f);
        }

        float minX = float.MaxValue;
        float maxX = float.MinValue;
        for (int i = 0; i < 300; i++)
        {
            Vector3 p = spawner.SelectTargetPointInSphere(collider);
            // In the area's own space its position and turn drop out, so the box check is just
            // half its size on each axis: 4, 1 and 4. The small margin allows for rounding.
            Vector3 local = area.Transform.InverseTransformPoint(p);
            bool inside = shape == "sphere"
                ? local.Length() <= 5f + 1e-3f
                : MathF.Abs(local.X) <= 4f + 1e-3f && MathF.Abs(local.Y) <= 1f + 1e-3f && MathF.Abs(local.Z) <= 4f + 1e-3f;
            Assert.True(inside, shape + " point " + p + " is outside the area");
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
        }
        // The area's centre is at X = 10. The sphere reaches from 5 to 15 and the turned box about
        // 5.66 to each side, so points must come more than 3 units out on both sides.
        Assert.True(minX < 7f && maxX > 13f, "points cluster in [" + minX + ", " + maxX + "]");
    }

    [Fact]
    public void The_first_copy_of_a_pass_comes_from_its_area_and_the_others_from_other_areas()
    {
        NPCSpawner spawner = Spawner(areas: 3);
        // Forty passes make 120 copies, far beyond the default total, which would otherwise stop
        // the spawner after the second pass.
        spawner.NpcsToSpawn = int.MaxValue;
        var firstAreas = new HashSet<int>();
        bool laterCopiesShareAnArea = false;

        for (int pass = 0; pass < 40; pass++)
        {
            Grunt.Created.Clear();
            // Frees all three slots, so the next step is exactly one full pass.
            spawner.spawnedNpcAmt = 0;
            _game.Host.Step();

            Assert.Equal(3, Grunt.Created.Count);
            int first = AreaOf(Grunt.Created[0]);
            int second = AreaOf(Grunt.Created[1]);
            int third = AreaOf(Grunt.Created[2]);
            // If the first copy comes from area 0, the other two come from 1 or 2 and may share
            // one, as in 0, 1, 1.
            Assert.NotEqual(first, second);
            Assert.NotEqual(first, third);
            firstAreas.Add(first);
            // One shared area in forty passes is enough. If each redraw avoided the area just
            // before it, the second and third could never match.
            laterCopiesShareAnArea |= second == third;
            Assert.Equal(MarkerRotation, Grunt.Created[2].Transform.Rotation);
            // The marker is moved to each spawn point, so after the pass it stands where the last
            // copy was placed.
            Assert.Equal(spawner.bossPos!.Position, Grunt.Created[2].Transform.Position);
        }

        // Each of the three areas must have opened a pass at least once.
        Assert.Equal(3, firstAreas.Count);
        Assert.True(laterCopiesShareAnArea, "the redraw avoids the previous area rather than the pass's first");
    }

    /// <summary>
    /// There is no other area to redraw, so the rule that later copies avoid the first one's area
    /// must give way instead of searching without end.
    /// </summary>
    [Fact]
    public void One_spawn_area_serves_every_copy_and_is_logged_once()
    {
        NPCSpawner spawner = Spawner(areas: 1);

        _game.Host.Step();
        // The total is 3 after the first pass, still below 5, so a second pass may start and
        // brings it to 6.
        spawner.spawnedNpcAmt = 0;
        _game.Host.Step();

        Assert.Equal(6, Grunt.Created.Count);
        Assert.All(Grunt.Created, g => Assert.Equal(0, AreaOf(g)));
        Assert.Equal(1, LogCount(NPCSpawner.OneAreaMessage));
    }

    [Fact]
    public void No_spawn_area_spawns_nothing_and_is_logged_once()
    {
        NPCSpawner spawner = Spawner(areas: 0);

        _game.Host.Step(5);

        Assert.Empty(Grunt.Created);
        Assert.Equal((0, 0), (spawner.spawnedNpcAmt, spawner.totalspawnedNpcAmt));
        Assert.Equal(1, LogCount(NPCSpawner.NoAreasMessage));
    }

    [Fact]
    public void Frames_that_draw_a_template_but_find_no_free_slot_do_not_allocate()
    {
        NPCSpawner spawner = Spawner(areas: 3);
        _game.Host.Step(3);
        // Guards the premise: three copies fill the slots while the total is still below five, so
        // the measured frames go on drawing templates. With the total used up, they would not
        // reach that step.
        Assert.True(spawner.totalspawnedNpcAmt < spawner.NpcsToSpawn);

        Assert.Equal(0L, Allocations.Fewest(() => _game.Host.Step(30)));
    }

    [Fact]
    public void Points_random_switches_on_a_marker_more_than_50_units_from_the_player()
    {
        NPCSpawner spawner = Spawner(areas: 0);
        Player();
        List<SceneObject> markers = Markers(spawner, 10f, 80f, 20f, 50f, 120f);
        // A missing entry must be passed over, and it moves each marker up by one index.
        spawner.points.Insert(0, null!);
        var chosen = new HashSet<int>();

        for (int i = 0; i < 40; i++)
        {
            spawner.pointsRandom();
            chosen.Add(spawner.activePoint);
            Assert.True(spawner.points[spawner.activePoint].ActiveSelf);
            // Switched off again so that the next round's check shows what that call did, and so
            // that the last check finds any marker switched on beside the chosen one.
            spawner.points[spawner.activePoint].SetActive(false);
        }

        // Indices shift by one for the null entry: 80 and 120 units are markers 2 and 5.
        Assert.Equal(new HashSet<int> { 2, 5 }, chosen);
        Assert.All(markers, m => Assert.False(m.ActiveSelf));
        Assert.Equal(0, LogCount(NPCSpawner.NoFarPointMessage));
    }

    /// <summary>
    /// The marker at exactly 50 units does not count as far, since the distance must be greater
    /// than 50. None qualifies, so the farthest is taken, which is that same marker at index 2.
    /// </summary>
    [Fact]
    public void Points_random_without_a_far_marker_takes_the_farthest_and_logs_once()
    {
        NPCSpawner spawner = Spawner(areas: 0);
        Player();
        List<SceneObject> markers = Markers(spawner, 10f, 45f, 50f, 30f);

        spawner.pointsRandom();
        spawner.pointsRandom();

        Assert.Equal(2, spawner.activePoint);
        Assert.True(markers[2].ActiveSelf);
        Assert.False(markers[1].ActiveSelf);
        // Two calls take the fallback, but the message appears once.
        Assert.Equal(1, LogCount(NPCSpawner.NoFarPointMessage));
    }

    [Fact]
    public void Points_random_without_markers_does_nothing()
    {
        NPCSpawner spawner = Spawner(areas: 0);
        Player();

        spawner.pointsRandom();

        // Zero is the value the spawner began with; no marker was chosen.
        Assert.Equal(0, spawner.activePoint);
        Assert.Equal(1, LogCount(NPCSpawner.NoPointsMessage));
    }

    /// <summary>
    /// Builds a spawner with one good template, a turned marker and box areas set apart along X. It
    /// is not started here: that happens in the first step, so callers can still change its lists
    /// and limits. Zero areas leave the area list empty.
    /// </summary>
    private NPCSpawner Spawner(int areas)
    {
        var root = new SceneObject("Spawner");
        var spawner = root.AddComponent<NPCSpawner>();
        spawner.BossLevelPrefab.Add(_grunt);
        for (int i = 0; i < areas; i++)
        {
            var area = new SceneObject("Area" + i);
            area.Transform.Position = new Vector3(i * AreaSpacing, 0f, 0f);
            var box = area.AddComponent<BoxCollider>();
            box.Size = new Vector3(10f, 2f, 10f);
            spawner.BossspwanRadius.Add(box);
        }
        var marker = new SceneObject("BossPos");
        marker.Transform.Rotation = MarkerRotation;
        spawner.bossPos = marker.Transform;
        return spawner;
    }

    // Lets the spawner start (which resets its total) without spawning, so a case can set its counters.
    private NPCSpawner StartedIdle(NPCSpawner spawner)
    {
        int toSpawn = spawner.NpcsToSpawn;
        // With a limit of 0 the total is not below it, so the step starts the spawner without a
        // pass. The limit is then restored, and the caller can set both counters.
        spawner.NpcsToSpawn = 0;
        _game.Host.Step();
        spawner.NpcsToSpawn = toSpawn;
        return spawner;
    }

    /// <summary>
    /// Stands at the origin, from which the distances given to Markers are measured.
    /// </summary>
    private static void Player()
    {
        var player = new SceneObject("Player");
        player.Tag = "Player";
    }

    private static List<SceneObject> Markers(NPCSpawner spawner, params float[] distances)
    {
        var markers = new List<SceneObject>();
        foreach (float distance in distances)
        {
            var marker = new SceneObject("Point" + distance);
            marker.Transform.Position = new Vector3(0f, 0f, distance);
            // Markers begin switched off, so an active one must have been chosen by pointsRandom.
            marker.SetActive(false);
            markers.Add(marker);
            spawner.points.Add(marker);
        }
        return markers;
    }

    /// <summary>
    /// Boxes are 10 wide, so a copy lies at most 5 units from its area's centre and rounding finds
    /// the area: X = 203.7 gives 2.037, which is area 2.
    /// </summary>
    private static int AreaOf(Grunt grunt) => (int)MathF.Round(grunt.Transform.Position.X / AreaSpacing);

    /// <summary>
    /// Counts the lines whose text equals the message exactly, which lets tests tell logged once
    /// from logged on each frame.
    /// </summary>
    private int LogCount(string message)
    {
        int count = 0;
        foreach (LogLine line in _game.Host.LogLines.Lines)
        {
            if (line.Message == message)
            {
                count++;
            }
        }
        return count;
    }

    private sealed class Grunt : Behaviour
    {
        public static readonly List<Grunt> Created = new();

        protected override void OnCreated() => Created.Add(this);
    }

    // Stands in for the level controller: frees a slot spawnDelay seconds after a kill.
    private sealed class SlotFreer : Behaviour
    {
        public void Kill(NPCSpawner spawner) => StartRoutine(FreeSlot(spawner));

        private static IEnumerator FreeSlot(NPCSpawner spawner)
        {
            // Only the live count drops after the wait. The total stays, which is why freed slots
            // stop being filled once it is used up.
            yield return Wait.Seconds(spawner.spawnDelay);
            spawner.spawnedNpcAmt--;
        }
    }
}
