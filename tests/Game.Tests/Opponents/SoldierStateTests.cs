/*
 * Places the player around a soldier, steps a headless host a known number of frames and checks
 * which state the soldier ends in, where it is heading and what its senses report. A typical test
 * reads `F`, which builds the fixture on first use, positions the player, creates the soldier and
 * then steps. Tests that need walls assign `_fixture` first, because the nav mesh is baked in the
 * fixture's constructor. States are compared by reference with the soldier's own state objects.
 * `Near` and `Route` serve the tests as tolerance check and patrol builder.
 */
using System;
using System.Numerics;
using Engine.Core;
using Ironpath;
using Xunit;

namespace Game.Tests.Opponents;

public sealed class SoldierStateTests : IDisposable
{
    /// <summary>
    /// Stays null until a test assigns it or reads `F`. A test with its own walls must assign it
    /// before the first read of `F`, or the floor is baked without them. xUnit makes a new instance
    /// of the class for each case, so no scene is shared between cases.
    /// </summary>
    private SoldierFixture? _fixture;

    private SoldierFixture F => _fixture ??= new SoldierFixture();

    public void Dispose() => _fixture?.Dispose();

    // Within a centimetre on the ground plane; heights are the capsule's skin apart.
    internal static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.01f)
    {
        // The tolerance widens the ground distance only; the height allowance stays at 2 cm
        // whatever is passed.
        Assert.True(Vector3.Distance(expected with { Y = 0f }, actual with { Y = 0f }) <= tolerance
            && MathF.Abs(expected.Y - actual.Y) <= 0.02f, "expected " + expected + ", was " + actual);
    }

    /// <summary>
    /// A waypoint refers to a Transform rather than a position, so each point gets a marker object
    /// of its own. Array order is the order of the route, and the same wait applies at each stop.
    /// </summary>
    internal static WaypointBase[] Route(float wait, params Vector3[] points)
    {
        var route = new WaypointBase[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var marker = new SceneObject("Waypoint " + i);
            marker.Transform.Position = points[i];
            route[i] = new WaypointBase { Destination = marker.Transform, WaitTime = wait };
        }
        return route;
    }

    [Fact]
    public void A_soldier_without_waypoints_stands_idle_until_it_notices_the_player()
    {
        // The soldier faces +Z, so this is 50 m behind its back, with the noise flag off.
        F.PlacePlayer(new Vector3(0f, 0f, -50f));
        EnemyBehaviour soldier = F.Soldier(new Vector3(0f, 0f, 0f));
        F.Host.Step(120);

        Assert.Same(soldier.idleState, soldier.currentState);
        Near(Vector3.Zero, soldier.Transform.Position);
        Assert.Equal(0f, SoldierFixture.Forward(soldier));
        Assert.True(soldier.NavMeshAgent!.IsStopped);

        // Behind it and quiet it was never noticed; in front, within reach, it is attacked.
        F.PlacePlayer(new Vector3(0f, 0f, 20f));
        F.Host.Step();
        Assert.Same(soldier.attackState, soldier.currentState);
    }

    [Fact]
    public void A_patrolling_soldier_runs_to_each_waypoint_in_turn_and_waits_there()
    {
        F.PlacePlayer(new Vector3(0f, 0f, -50f));
        EnemyBehaviour soldier = F.Soldier(Vector3.Zero, wire: e =>
            e.PatrollingSettings.Waypoints = Route(1f, new Vector3(6f, 0f, 0f), new Vector3(6f, 0f, 8f)));
        F.Host.Step();
        Assert.Same(soldier.patrolState, soldier.currentState);

        // The index moves on when the soldier arrives, before the wait begins. That is why the
        // agent's destination is already the second point while the soldier still stands at the
        // first.
        Assert.True(F.Host.RunUntil(() => soldier.patrolState!.destinationIndex == 1, 300));
        Vector3 reached = soldier.Transform.Position;
        Assert.InRange(Vector3.Distance(reached with { Y = 0f }, new Vector3(6f, 0f, 0f)), 0f, 1f);
        Assert.Equal(new Vector3(6f, 0f, 8f), soldier.NavMeshAgent!.Destination);

        // It holds for the waypoint's wait time, then goes on.
        F.Host.Step(50);
        // 50 frames fall within the 1 s wait; the 30 after them run past it and leave time to
        // cover half a metre.
        Assert.True(Vector3.Distance(soldier.Transform.Position, reached) < 0.05f);
        F.Host.Step(30);
        Assert.True(soldier.Transform.Position.Z > reached.Z + 0.5f);
        // After the last of the two waypoints the index wraps round to 0.
        Assert.True(F.Host.RunUntil(() => soldier.patrolState!.destinationIndex == 0, 300));
        Assert.Same(soldier.patrolState, soldier.currentState);
    }

    [Fact]
    public void With_the_default_radii_attack_starts_within_35_m_holds_to_39_m_and_turns_to_chase_at_40_m()
    {
        // At 36 m the player is seen, yet is outside the 35 m at which an attack may begin, so
        // sight alone changes nothing.
        F.PlacePlayer(new Vector3(0f, 0f, 36f));
        EnemyBehaviour soldier = F.Soldier(Vector3.Zero);
        F.Host.Step(30);
        Assert.True(soldier.IsPlayerNoticedByRaycast());
        Assert.Same(soldier.idleState, soldier.currentState);

        F.PlacePlayer(new Vector3(0f, 0f, 30f));
        F.Host.Step();
        Assert.Same(soldier.attackState, soldier.currentState);

        // Between 35 m and 40 m the outcome depends on the state the soldier is already in: idle
        // at 36 m it stayed idle, but attacking at 39 m it goes on attacking. The gap keeps a
        // player near the limit from flipping the state back and forth.
        F.PlacePlayer(new Vector3(0f, 0f, 39f));
        F.Host.Step(30);
        Assert.Same(soldier.attackState, soldier.currentState);

        F.PlacePlayer(new Vector3(0f, 0f, 40f));
        F.Host.Step();
        Assert.Same(soldier.chaseState, soldier.currentState);
        Near(new Vector3(0f, 0f, 40f), soldier.NavMeshAgent!.Destination);
    }

    [Fact]
    public void A_patrolling_soldier_that_sees_the_player_at_36_m_keeps_patrolling()
    {
        // The first waypoint is half a metre ahead with a 5 s wait, so the soldier keeps looking
        // towards the player during these 30 frames. Even at that waypoint the gap is 35.5 m,
        // still too far to start an attack.
        F.PlacePlayer(new Vector3(0f, 0f, 36f));
        EnemyBehaviour soldier = F.Soldier(Vector3.Zero, wire: e =>
            e.PatrollingSettings.Waypoints = Route(5f, new Vector3(0f, 0f, 0.5f), new Vector3(0f, 0f, -8f)));
        F.Host.Step(30);
        Assert.True(soldier.IsPlayerNoticedByRaycast());
        Assert.Same(soldier.patrolState, soldier.currentState);
    }

    [Fact]
    public void A_player_heard_behind_a_wall_is_searched_for_and_the_soldier_idles_where_nothing_is_seen()
    {
        // The wall hides the player from the soldier, and the pen is where the player goes later
        // to be out of sight. Both are passed to the constructor so that they are in place before
        // the bake.
        _fixture = new SoldierFixture(() =>
        {
            SoldierFixture.Box("Wall", new Vector3(0f, 1.5f, 0f), new Vector3(10f, 3f, 0.5f));
            SoldierFixture.Pen(new Vector3(30f, 0f, 30f), 3f);
        });
        F.PlacePlayer(new Vector3(0f, 0f, 5f), noisy: true);
        EnemyBehaviour soldier = F.Soldier(new Vector3(0f, 0f, -10f));
        F.Host.Step(2);
        Assert.False(soldier.IsPlayerNoticedByRaycast());
        Assert.Same(soldier.searchState, soldier.currentState);
        Near(new Vector3(0f, 0f, 5f), soldier.searchState!.playerPosition);

        // Still heard and hidden: the soldier follows the noise.
        var moved = new Vector3(2f, 0f, 6f);
        // About 16 m from where the soldier started, so still inside the 30 m at which a noisy
        // player is heard.
        F.PlacePlayer(moved, noisy: true);
        F.Host.Step();
        Near(moved, soldier.searchState.playerPosition);
        Near(moved, soldier.NavMeshAgent!.Destination);

        // Silent and out of sight: the soldier reaches the spot and stands there.
        F.PlacePlayer(new Vector3(30f, 0f, 30f));
        // The move into the pen also cleared the noise flag, so the searched spot stays at the
        // last place heard and the soldier goes idle on reaching it.
        Assert.True(F.Host.RunUntil(() => soldier.currentState == soldier.idleState, 600), "still " + soldier.currentState);
        Assert.InRange(Vector3.Distance(soldier.Transform.Position with { Y = 0f }, moved), 0f, 0.5f);
        F.Host.Step(60);
        Assert.Same(soldier.idleState, soldier.currentState);
    }

    public static TheoryData<bool> WithWaypoints => new() { true, false };

    [Theory]
    [MemberData(nameof(WithWaypoints))]
    public void A_soldier_that_does_not_search_keeps_firing_at_any_range_and_goes_back_to_its_route_when_it_loses_sight(bool waypoints)
    {
        _fixture = new SoldierFixture(() => SoldierFixture.Pen(new Vector3(30f, 0f, 30f), 3f));
        F.PlacePlayer(new Vector3(0f, 0f, 20f));
        EnemyBehaviour soldier = F.Soldier(Vector3.Zero, wire: e =>
        {
            e.AI_Behaviour.SearchSettings = SearchSettings.None;
            if (waypoints)
            {
                e.PatrollingSettings.Waypoints = Route(0.5f, new Vector3(-5f, 0f, 0f), new Vector3(-5f, 0f, -5f));
            }
        });
        F.Host.Step(2);
        Assert.Same(soldier.attackState, soldier.currentState);

        // At 45 m a soldier with default settings would have turned to chase; with searching
        // switched off it goes on attacking.
        F.PlacePlayer(new Vector3(0f, 0f, 45f), noisy: true);
        F.Host.Step(30);
        Assert.Same(soldier.attackState, soldier.currentState);

        F.PlacePlayer(new Vector3(30f, 0f, 30f), noisy: true);
        F.Host.Step();
        Assert.Same(waypoints ? soldier.patrolState : soldier.idleState, soldier.currentState);
        // Checked after each frame, since a single check at the end would miss a short spell of
        // chasing or searching.
        for (int i = 0; i < 120; i++)
        {
            F.Host.Step();
            Assert.NotSame(soldier.chaseState, soldier.currentState);
            Assert.NotSame(soldier.searchState, soldier.currentState);
        }
    }

    public static TheoryData<bool, bool> Driving => new()
    {
        { true, true },
        { false, false },
    };

    [Theory]
    [MemberData(nameof(Driving))]
    public void A_player_behind_a_vehicle_is_seen_only_while_driving_it(bool driving, bool seen)
    {
        // `Box` is static and does not go through `F`, so the fixture is built explicitly before
        // the car is added.
        _fixture = new SoldierFixture();
        SceneObject car = SoldierFixture.Box("Car", new Vector3(0f, 1f, 10f), new Vector3(3f, 2.5f, 3f));
        car.AddComponent<Vehicle>();
        F.PlacePlayer(new Vector3(0f, 0f, 12f));
        EnemyBehaviour soldier = F.Soldier(Vector3.Zero);
        // Set after `PlacePlayer`, which writes this same flag and would reset it to false.
        F.Player.IsDrivingVehicle = driving;
        F.Host.Step(2);

        Assert.Equal(seen, soldier.IsPlayerNoticedByRaycast());
        Near(new Vector3(0f, 1f, 12f), soldier.Senses.LastTargetPoint, 0.02f);
        // The car is 3 m deep around z = 10, so its near face is at 8.5. The ray ends there in
        // both cases; driving decides whether a hit on the vehicle counts as seeing the player.
        Assert.InRange(soldier.Senses.LastHitPoint.Z, 8.4f, 8.6f);
    }

    [Fact]
    public void Sight_and_view_are_worked_out_once_a_frame()
    {
        F.PlacePlayer(new Vector3(0f, 0f, 20f));
        EnemyBehaviour soldier = F.Soldier(Vector3.Zero);
        F.Host.Step(2);
        Assert.True(soldier.IsPlayerNoticedByRaycast());
        Assert.True(soldier.IsPlayerInFieldOfView());

        // Moved behind a screen at its back within the same frame: the frame's answers stand until the next one.
        SoldierFixture.Box("Screen", new Vector3(0f, 1.5f, -5f), new Vector3(4f, 3f, 0.5f));
        F.PlacePlayer(new Vector3(0f, 0f, -20f));
        // Worked out afresh, both answers would be false: the screen blocks the line and the
        // player is behind the soldier.
        Assert.True(soldier.IsPlayerNoticedByRaycast());
        Assert.True(soldier.IsPlayerInFieldOfView());
        F.Host.Step();
        Assert.False(soldier.IsPlayerNoticedByRaycast());
        Assert.False(soldier.IsPlayerInFieldOfView());
    }

    [Fact]
    public void Different_questions_in_one_frame_get_their_own_answers()
    {
        // 45° off the soldier's forward, behind a screen on the scenery's layer.
        F.PlacePlayer(new Vector3(10f, 0f, 10f));
        SoldierFixture.Box("Screen", new Vector3(5f, 1.5f, 5f), new Vector3(4f, 3f, 0.5f));
        EnemyBehaviour soldier = F.Soldier(Vector3.Zero);
        F.Host.Step(2);
        OpponentSenses senses = soldier.Senses;
        Transform? eye = soldier.VisionSettings.VisionPosition;

        // The angle counts to each side of forward: 45° is outside 30 and inside 80. Taken as a
        // whole cone, 80 would reach only 40° and the next check would fail.
        Assert.False(senses.IsInView(F.Player, 30f));
        Assert.True(senses.IsInView(F.Player, 80f));
        Assert.False(senses.IsInView(null, 80f));
        // The first question again, to show that the answers for 80 and for a null target did not
        // replace its own.
        Assert.False(senses.IsInView(F.Player, 30f));

        Assert.False(senses.CanSee(F.Player, eye, SoldierFixture.SightMask));
        // The screen's layer is not in this mask, so the ray passes it and meets the player.
        Assert.True(senses.CanSee(F.Player, eye, 1 << GameLayers.Player));
        Assert.False(senses.CanSee(null, eye, 1 << GameLayers.Player));
        Assert.False(senses.CanSee(F.Player, eye, SoldierFixture.SightMask));
    }

    [Fact]
    public void A_seen_player_outside_the_view_is_attacked_once_heard()
    {
        F.PlacePlayer(new Vector3(0f, 0f, -20f));
        EnemyBehaviour soldier = F.Soldier(Vector3.Zero);
        F.Host.Step(30);
        // The ray test ignores which way the soldier faces, so a player behind it in the open
        // passes. Without view or noise that does not start an attack.
        Assert.True(soldier.IsPlayerNoticedByRaycast());
        Assert.False(soldier.IsPlayerInFieldOfView());
        Assert.Same(soldier.idleState, soldier.currentState);

        // Same spot as before; only the noise flag differs.
        F.PlacePlayer(new Vector3(0f, 0f, -20f), noisy: true);
        F.Host.Step();
        Assert.True(soldier.IsPlayerNoiseDetected());
        Assert.Same(soldier.attackState, soldier.currentState);
    }
}
