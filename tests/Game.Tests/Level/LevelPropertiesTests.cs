/*
 * Checks how Specifec_Levels_Properties hands patrol destinations and waiting times to soldiers
 * when level content is shown. The constructor puts the component under a hidden object, AddPoints
 * and AddSoldiers fill its lists, and activating _content sets it to work. The lists must
 * therefore be filled before the content is shown. Hiding and showing it again repeats the work,
 * which the looping tests use to tell values that are kept from values that are drawn anew.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Ironpath;
using Xunit;

namespace Game.Tests.Level;

public sealed class LevelPropertiesTests : IDisposable
{
    private readonly GameSceneFixture _game = new(0.1f, registerScenes: false);
    private readonly SceneObject _content;
    private readonly Specifec_Levels_Properties _properties;

    public LevelPropertiesTests()
    {
        // A fixed seed repeats the same draws on each run, so the checks on how draws spread do
        // not pass or fail by chance.
        Rng.Seed(3);
        // The instance is static and may still hold the component of an earlier test.
        Specifec_Levels_Properties.instance = null;

        // Level content starts hidden, as in the gameplay scenes.
        _content = new SceneObject("Level");
        _content.SetActive(false);
        var holder = new SceneObject("Properties");
        // The parent is already inactive, so adding the component below does not yet register it.
        holder.Transform.SetParent(_content.Transform, false);
        _properties = holder.AddComponent<Specifec_Levels_Properties>();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Showing_the_level_registers_it_and_sends_all_soldiers_between_two_different_points()
    {
        AddPoints(4);
        List<EnemyBehaviour> soldiers = AddSoldiers(3, waypoints: 2);
        Assert.Null(Specifec_Levels_Properties.instance);

        _content.SetActive(true);

        Assert.Same(_properties, Specifec_Levels_Properties.instance);
        // The first soldier's pair is the yardstick for the rest: one pair is drawn per showing
        // and shared, not one per soldier.
        Transform? a = soldiers[0].PatrollingSettings.Waypoints[0].Destination;
        Transform? b = soldiers[0].PatrollingSettings.Waypoints[1].Destination;
        Assert.NotNull(a);
        Assert.NotNull(b);
        Assert.NotSame(a, b);
        Assert.All(soldiers, s =>
        {
            Assert.Same(a, s.PatrollingSettings.Waypoints[0].Destination);
            Assert.Same(b, s.PatrollingSettings.Waypoints[1].Destination);
        });
    }

    [Fact]
    public void Two_points_are_always_both_used_in_either_order()
    {
        List<Transform> points = AddPoints(2);
        EnemyBehaviour soldier = AddSoldiers(1, waypoints: 2)[0];
        WaypointBase[] waypoints = soldier.PatrollingSettings.Waypoints;
        var firsts = new HashSet<Transform>();

        for (int i = 0; i < 20; i++)
        {
            // A destination that is set is kept, so without clearing both, the first draw would
            // stand for all twenty rounds.
            waypoints[0].Destination = null;
            waypoints[1].Destination = null;
            _content.SetActive(true);

            // Comparing sets ignores the order but still catches a point used twice, since that
            // set would hold one entry instead of two.
            Assert.Equal(new HashSet<Transform> { points[0], points[1] }, new HashSet<Transform> { waypoints[0].Destination!, waypoints[1].Destination! });
            firsts.Add(waypoints[0].Destination!);
            _content.SetActive(false);
        }

        // Each of the two points must have come first at least once.
        Assert.Equal(2, firsts.Count);
    }

    [Fact]
    public void Destinations_once_set_stay_and_waiting_times_are_drawn_in_range_on_every_showing()
    {
        AddPoints(3);
        EnemyBehaviour placed = AddSoldiers(1, waypoints: 2)[0];
        // These two are not among the level's points, so any overwriting would show.
        var own = new[] { new SceneObject("OwnA").Transform, new SceneObject("OwnB").Transform };
        placed.PatrollingSettings.Waypoints[0].Destination = own[0];
        placed.PatrollingSettings.Waypoints[1].Destination = own[1];
        EnemyBehaviour open = AddSoldiers(1, waypoints: 2)[0];
        var waits = new HashSet<float>();
        Transform?[]? firstShown = null;

        for (int i = 0; i < 10; i++)
        {
            _content.SetActive(true);
            Assert.Same(own[0], placed.PatrollingSettings.Waypoints[0].Destination);
            Assert.Same(own[1], placed.PatrollingSettings.Waypoints[1].Destination);
            Transform?[] shown = { open.PatrollingSettings.Waypoints[0].Destination, open.PatrollingSettings.Waypoints[1].Destination };
            // The first showing fills the open soldier's destinations; later showings must find
            // the same pair.
            firstShown ??= shown;
            Assert.Equal(firstShown, shown);
            foreach (EnemyBehaviour soldier in new[] { placed, open })
            {
                foreach (WaypointBase waypoint in soldier.PatrollingSettings.Waypoints)
                {
                    Assert.InRange(waypoint.WaitTime, 1f, 10f);
                    waits.Add(waypoint.WaitTime);
                }
            }
            _content.SetActive(false);
        }

        // Ten showings of two soldiers with two waypoints make 40 draws. Times drawn only once
        // would give at most 4 distinct values, and the limit of 30 leaves room for a few repeats.
        Assert.True(waits.Count > 30, "waiting times are not redrawn: " + waits.Count + " distinct");
    }

    /// <summary>
    /// With a single point no different second one exists, so the rule of two different points
    /// gives way and the same point is used twice.
    /// </summary>
    [Fact]
    public void One_point_serves_both_waypoints()
    {
        List<Transform> points = AddPoints(1);
        EnemyBehaviour soldier = AddSoldiers(1, waypoints: 2)[0];

        _content.SetActive(true);

        Assert.Same(points[0], soldier.PatrollingSettings.Waypoints[0].Destination);
        Assert.Same(points[0], soldier.PatrollingSettings.Waypoints[1].Destination);
        Assert.InRange(soldier.PatrollingSettings.Waypoints[1].WaitTime, 1f, 10f);
    }

    [Fact]
    public void Without_points_the_scenes_waypoints_are_left_alone()
    {
        EnemyBehaviour soldier = AddSoldiers(1, waypoints: 2)[0];
        // 42 lies outside the drawn range of 1 to 10, so a redraw could not go unnoticed.
        soldier.PatrollingSettings.Waypoints[1].WaitTime = 42f;

        _content.SetActive(true);

        Assert.Null(soldier.PatrollingSettings.Waypoints[0].Destination);
        Assert.Equal(0f, soldier.PatrollingSettings.Waypoints[0].WaitTime);
        Assert.Equal(42f, soldier.PatrollingSettings.Waypoints[1].WaitTime);
    }

    [Fact]
    public void Short_or_missing_routes_and_empty_entries_are_skipped()
    {
        List<Transform> points = AddPoints(2);
        EnemyBehaviour none = AddSoldiers(1, waypoints: 0)[0];
        EnemyBehaviour one = AddSoldiers(1, waypoints: 1)[0];
        EnemyBehaviour gap = AddSoldiers(1, waypoints: 2)[0];
        // Only the first entry is missing; the second must still get its destination.
        gap.PatrollingSettings.Waypoints[0] = null!;
        EnemyBehaviour noSettings = AddSoldiers(1, waypoints: 2)[0];
        noSettings.PatrollingSettings = null!;
        // Put at the front, so the pass has to get past it to reach any soldier.
        _properties.enemy.Insert(0, null!);
        // Added last on purpose: it gets its route only if none of the odd entries before it
        // stopped the pass.
        EnemyBehaviour full = AddSoldiers(1, waypoints: 2)[0];

        _content.SetActive(true);

        Assert.Empty(none.PatrollingSettings.Waypoints);
        Assert.Contains(one.PatrollingSettings.Waypoints[0].Destination, points);
        // The second waypoint takes the second point of the pair even when the first entry is
        // missing.
        Assert.Same(full.PatrollingSettings.Waypoints[1].Destination, gap.PatrollingSettings.Waypoints[1].Destination);
        Assert.NotSame(full.PatrollingSettings.Waypoints[0].Destination, full.PatrollingSettings.Waypoints[1].Destination);
    }

    /// <summary>
    /// Creates points 10 units apart on X, adds them to the level's list and returns them in the
    /// same order, so tests can compare by index.
    /// </summary>
    private List<Transform> AddPoints(int count)
    {
        var points = new List<Transform>();
        for (int i = 0; i < count; i++)
        {
            var point = new SceneObject("WayPoint" + i);
            point.Transform.Position = new Vector3(i * 10f, 0f, 0f);
            points.Add(point.Transform);
            _properties.Enemies_WayPoints.Add(point.Transform);
        }
        return points;
    }

    /// <summary>
    /// Gives each soldier its own route of blank waypoints, with no destination and a waiting time
    /// of zero. A count of 0 makes an empty route, not a null one. The soldiers are not placed
    /// under _content, so hiding the level leaves them active.
    /// </summary>
    private List<EnemyBehaviour> AddSoldiers(int count, int waypoints)
    {
        var soldiers = new List<EnemyBehaviour>();
        for (int i = 0; i < count; i++)
        {
            var soldier = new SceneObject("Soldier").AddComponent<EnemyBehaviour>();
            var route = new WaypointBase[waypoints];
            for (int w = 0; w < waypoints; w++)
            {
                route[w] = new WaypointBase();
            }
            soldier.PatrollingSettings.Waypoints = route;
            soldiers.Add(soldier);
            _properties.enemy.Add(soldier);
        }
        return soldiers;
    }
}
