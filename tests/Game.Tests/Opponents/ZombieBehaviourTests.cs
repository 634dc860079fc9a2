/*
 * Runs zombies on the fixture's floor at 60 frames a second and checks their state, animator
 * flags, agent and the damage they deal or take. A test sets distances between zombie and player,
 * steps the host and reads the state back as a name through ZombieFixture.StateOf. A zombie starts
 * at the step after it is made, so tests that act on one directly step first. Where zombies have
 * to travel, the nav mesh is baked after the scenery is placed and before they are made. Kill,
 * Bullet and Stop supply the causes of death and the waypoints.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Halyard;
using Engine.UI;
using Ironpath;
using Ironpath.UI;
using Xunit;

namespace Game.Tests.Opponents;

public sealed class ZombieBehaviourTests : IDisposable
{
    private readonly ZombieFixture _f = new();

    public void Dispose() => _f.Dispose();

    // A zombie at the origin facing the player straight ahead at the given distance, who is seen and not heard.
    public static TheoryData<string, bool, float, string> ArmsLength => new()
    {
        { "too close to chase, too far to bite", false, 1.5f, "idle" },
        { "within reach", false, 0.9f, "attack" },
        { "beyond reach", false, 2.5f, "chase" },
        { "an attack holds between the radii", true, 1.5f, "attack" },
        { "an attack turns to a chase at 2 m", true, 2f, "chase" },
    };

    [Theory]
    [MemberData(nameof(ArmsLength))]
    public void A_seen_player_is_bitten_within_1_m_and_chased_from_2_m(string situation, bool attacking, float distance, string expected)
    {
        ZombieBehaviour z = _f.Zombie(Vector3.Zero);
        _f.Host.Step();
        // Measured from where the zombie stands after its first step, so that a small shift in
        // that step cannot spoil the row that sits exactly on the 2 m limit.
        _f.PlacePlayer(z.Transform.Position + new Vector3(0f, 0f, distance));
        if (attacking)
        {
            z.ChangeState(z.attackState);
        }

        _f.Host.Step(3);

        Assert.True(expected == ZombieFixture.StateOf(z), situation + ": " + ZombieFixture.StateOf(z));
        // Both flags are checked in every row, so an idle zombie must have neither set and a
        // change of state must clear the old one.
        Assert.Equal(expected == "attack", ZombieFixture.Param(z, "Attack"));
        Assert.Equal(expected == "chase", ZombieFixture.Param(z, "Run"));
    }

    /// <summary>
    /// Columns: situation, zombie yaw, player position, whether a crate is added, whether the bite
    /// lands.
    /// </summary>
    public static TheoryData<string, float, Vector3, bool, bool> Bites => new()
    {
        { "ahead, in reach", 0f, new Vector3(0f, 0f, 0.9f), false, true },
        { "ahead, out of reach", 0f, new Vector3(0f, 0f, 1.6f), false, false },
        { "turned right, player on the right", 90f, new Vector3(0.9f, 0f, 0f), false, true },
        { "turned right, player ahead of the old facing", 90f, new Vector3(0f, 0f, 0.9f), false, false },
        { "a crate in the sphere, player out of reach", 0f, new Vector3(0f, 0f, 1.6f), true, false },
    };

    [Theory]
    [MemberData(nameof(Bites))]
    public void A_bite_hurts_only_a_player_inside_the_bite_sphere_once(string situation, float yaw, Vector3 player, bool crate, bool hits)
    {
        // The offset turns with the zombie. At yaw 90 the sphere's centre moves from (0, 1, 0.6)
        // to (0.6, 1, 0), so a player at x 0.9 is bitten and one at z 0.9 no longer is.
        ZombieBehaviour z = _f.Zombie(Vector3.Zero, yaw, w => w.AttackSphereOffset = new Vector3(0f, 1f, 0.6f));
        _f.PlacePlayer(player);
        if (crate)
        {
            // The crate sits right at the sphere's centre, so the bite does find something there;
            // only the player may count as a hit.
            ZombieFixture.Box(new Vector3(0f, 1f, 0.6f), new Vector3(0.3f));
        }
        _f.Host.Step();
        var bitten = new List<ZombieBehaviour>();
        Action<ZombieBehaviour> record = bitten.Add;
        Events.PlayerZombieHit += record;
        try
        {
            // Called by hand, because the fixture holds the animator disabled and no clip will
            // trigger the bite.
            z.OnAttack();
        }
        finally
        {
            // Events is static, so the handler is removed even if the bite throws; otherwise it
            // could outlive this test.
            Events.PlayerZombieHit -= record;
        }

        Assert.True(hits == (bitten.Count == 1), situation);
        Assert.Equal(hits ? new[] { z } : Array.Empty<ZombieBehaviour>(), bitten);
        Assert.Equal(PlayerBehaviour.MaxHP - (hits ? z.damage : 0f), _f.Player.hp);
        Assert.Equal(5f, z.damage);
    }

    public static TheoryData<string, bool> Killers => new()
    {
        { "bullet", false },
        { "grenade", false },
        { "vehicle", true },
    };

    [Theory]
    [MemberData(nameof(Killers))]
    public void A_death_falls_reports_and_removes_the_body_but_counts_no_kill(string cause, bool driving)
    {
        var controller = new SceneObject("GamePlay");
        // The object stays inactive and only serves as the instance whose kill count is read at
        // the end.
        controller.SetActive(false);
        GamePlay play = controller.AddComponent<GamePlay>();
        GamePlay.instance = play;
        // Read before the kill, so the later comparison shows that the death paid nothing,
        // whatever the save held.
        int cash = SavedState.GetInt(SaveKeys.Cash);
        ZombieBehaviour z = _f.Zombie(Vector3.Zero, wire: w => w.dieTime = 1f);
        _f.PlacePlayer(new Vector3(0f, 0f, -10f));
        _f.Player.IsDrivingVehicle = driving;
        _f.Host.Step();
        var log = new List<string>();
        z.onDied += () => log.Add("died");
        // A report for another zombie leaves its own word in the log, so the comparison below
        // catches a wrong sender as well as a wrong count or order.
        Action<ZombieBehaviour> killed = k => log.Add(k == z ? "killed" : "someone else");
        Events.ZobmieKilled += killed;
        try
        {
            Kill(z, cause);
            _f.Host.Step();
            // Dead is final: more hits, blasts and the player's death change nothing.
            z.OnBulletHit(Bullet(50f), 1f);
            z.OnVehicleCollision();
            Events.PlayerDied.Call();
        }
        finally
        {
            Events.ZobmieKilled -= killed;
        }

        Assert.Equal("death", ZombieFixture.StateOf(z));
        Assert.False(z.IsAlive());
        // The zombie's own onDied comes before the shared event, and each comes once despite the
        // extra hits.
        Assert.Equal(new[] { "died", "killed" }, log);
        Assert.False(z.CharacterController!.Enabled);
        Assert.False(z.NavMeshAgent!.Enabled);
        Assert.True(ZombieFixture.Param(z, "Death"));
        Assert.Equal(0, play.Killed_Enemies);
        Assert.Equal(cash, SavedState.GetInt(SaveKeys.Cash));
        // Only a few frames have passed since the death, so the body must still be there. The 61
        // frames that follow are just over the 1 s dieTime.
        Assert.False(z.SceneObject.IsDestroyed);
        _f.Host.Step(61);
        Assert.True(z.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_vehicle_hit_while_the_player_is_on_foot_does_nothing()
    {
        ZombieBehaviour z = _f.Zombie(Vector3.Zero);
        _f.Host.Step();

        z.OnVehicleCollision();

        Assert.True(z.IsAlive());
        Assert.Equal(100f, z.hp);
    }

    [Fact]
    public void Negative_die_time_and_detection_radius_are_raised_to_zero_silently()
    {
        // Emptied first, so that only lines caused by this zombie can fail the check for silence.
        _f.Host.LogLines.Clear();
        ZombieBehaviour z = _f.Zombie(Vector3.Zero, wire: w =>
        {
            w.dieTime = -5f;
            w.playerDetectionRadius = -1f;
        });
        _f.Host.Step();

        Assert.Equal(0f, z.dieTime);
        Assert.Equal(0f, z.playerDetectionRadius);
        Assert.Empty(_f.Host.LogLines.Lines);
        // 100 damage takes all 100 hp, and with a die time of zero the body is gone within two
        // steps.
        z.OnBulletHit(Bullet(100f), 1f);
        _f.Host.Step(2);
        Assert.True(z.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_players_death_stops_every_living_zombie_for_good_and_leaves_the_dead_alone()
    {
        NavMesh.Bake();
        _f.PlacePlayer(new Vector3(0f, 0f, 10f));
        ZombieBehaviour chasing = _f.Zombie(new Vector3(0f, 0f, 0f));
        // Faces and walks away from the player at z 10, so it patrols instead of joining the
        // chase.
        ZombieBehaviour patrolling = _f.Zombie(new Vector3(5f, 0f, 0f), 180f, w => w.waypoints = [Stop(new Vector3(5f, 0f, -10f))]);
        ZombieBehaviour dead = _f.Zombie(new Vector3(-5f, 0f, 0f));
        _f.Host.Step(20);
        dead.OnGrenadeHit(null!);
        // Made this frame: it hears of the death before it starts.
        ZombieBehaviour late = _f.Zombie(new Vector3(-5f, 0f, 5f), wire: w => w.waypoints = [Stop(new Vector3(-5f, 0f, 15f))]);
        Assert.Equal("chase", ZombieFixture.StateOf(chasing));
        Assert.Equal("patrol", ZombieFixture.StateOf(patrolling));
        // Without real movement beforehand, standing still later would prove nothing.
        Assert.True(chasing.NavMeshAgent!.Velocity.Length() > 0.1f);

        Events.PlayerDied.Call();
        // One step lets the others halt and the late zombie start. The positions taken after it
        // are the baseline for the next 60 frames.
        _f.Host.Step();
        Vector3[] before = [chasing.Transform.Position, patrolling.Transform.Position, late.Transform.Position];
        _f.Host.Step(60);

        ZombieBehaviour[] living = [chasing, patrolling, late];
        for (int i = 0; i < living.Length; i++)
        {
            ZombieBehaviour z = living[i];
            Assert.Equal("player died", ZombieFixture.StateOf(z));
            Assert.False(ZombieFixture.Param(z, "Walk") || ZombieFixture.Param(z, "Run") || ZombieFixture.Param(z, "Attack"));
            Assert.True(z.NavMeshAgent!.IsStopped);
            Assert.InRange(Vector3.Distance(before[i], z.Transform.Position), 0f, 0.01f);
        }
        Assert.Equal("death", ZombieFixture.StateOf(dead));
    }

    [Fact]
    public void A_player_heard_behind_a_wall_is_searched_at_a_run_and_the_zombie_idles_where_it_finds_no_one()
    {
        ZombieFixture.Box(new Vector3(0f, 1.5f, 0f), new Vector3(12f, 3f, 0.5f));
        // A closed hut, where the player goes quiet out of sight.
        ZombieFixture.Box(new Vector3(14f, 1.5f, -14f), new Vector3(4f, 3f, 4f));
        NavMesh.Bake();
        ZombieBehaviour z = _f.Zombie(new Vector3(0f, 0f, -8f));
        var heardAt = new Vector3(0f, 0f, 6f);
        _f.PlacePlayer(heardAt);
        // Driving is the loudest the player gets (30 m), and 14 m away it is heard through the wall.
        _f.Player.IsDrivingVehicle = true;
        _f.Host.Step(2);
        Assert.Equal("search", ZombieFixture.StateOf(z));
        // The search remembers where the noise came from; that spot, not the player's current
        // place, is where the zombie must end up.
        Assert.Equal(heardAt, z.searchState.playerPosition);
        Assert.Equal(ZombieBehaviour.MaxRunSpeed, z.NavMeshAgent!.Speed);
        Assert.True(ZombieFixture.Param(z, "Run"));

        _f.Player.IsDrivingVehicle = false;
        _f.PlacePlayer(new Vector3(14f, 0f, -14f));
        // Waits for any state other than search, so a wrong next state shows up at once in the
        // check below instead of running out the 1200 frames, which are 20 s.
        bool idle = _f.Host.RunUntil(() => ZombieFixture.StateOf(z) != "search", 1200);

        Assert.True(idle, "still searching at " + z.Transform.Position);
        Assert.Equal("idle", ZombieFixture.StateOf(z));
        Assert.InRange(Vector3.Distance(z.Transform.Position, heardAt), 0f, ZombieBehaviour.SearchState.stopDistance);
        Assert.False(ZombieFixture.Param(z, "Run"));
        Assert.True(z.NavMeshAgent.IsStopped);
    }

    [Fact]
    public void A_patrol_walks_to_each_waypoint_waits_there_and_walks_on()
    {
        NavMesh.Bake();
        // Seen but beyond the detection radius: never chased.
        _f.PlacePlayer(new Vector3(90f, 0f, 90f));
        ZombieBehaviour z = _f.Zombie(Vector3.Zero, wire: w => w.waypoints = [Stop(new Vector3(0f, 0f, 4f), 0.5f), Stop(new Vector3(0f, 0f, -4f))]);
        _f.Host.Step();
        Assert.Equal("patrol", ZombieFixture.StateOf(z));
        Assert.Equal(ZombieBehaviour.MaxWalkSpeed, z.NavMeshAgent!.Speed);
        Assert.True(ZombieFixture.Param(z, "Walk"));

        // The index changes on arrival, so the zombie has stopped at the first waypoint and its
        // wait is just beginning.
        Assert.True(_f.Host.RunUntil(() => z.patrolState.destinationIndex == 1, 600));
        Assert.False(ZombieFixture.Param(z, "Walk"));
        Assert.True(z.NavMeshAgent.IsStopped);
        Assert.True(Vector3.Distance(z.Transform.Position, new Vector3(0f, 0f, 4f)) < ZombieBehaviour.PatrolState.MinStopDistance);
        // The 0.5 s wait is 30 frames: 25 frames in it still stands, and at 35 it must be walking
        // again.
        _f.Host.Step(25);
        Assert.False(ZombieFixture.Param(z, "Walk"));
        _f.Host.Step(10);
        Assert.True(ZombieFixture.Param(z, "Walk"));
        Assert.False(z.NavMeshAgent.IsStopped);
        Assert.Equal(new Vector3(0f, 0f, -4f), z.NavMeshAgent.Destination);
    }

    [Fact]
    public void A_search_turns_to_an_attack_only_after_the_player_stays_in_reach_for_0_3_s()
    {
        ZombieBehaviour z = _f.Zombie(Vector3.Zero);
        _f.Host.Step();
        _f.PlacePlayer(new Vector3(0f, 0f, 0.8f));
        z.ChangeState(z.searchState);
        _f.Host.Step(10);
        // A frame out of reach starts the wait over.
        _f.PlacePlayer(new Vector3(0f, 0f, 1.5f));
        _f.Host.Step();
        _f.PlacePlayer(new Vector3(0f, 0f, 0.8f));

        // 0.3 s is 18 frames. After the reset, 17 frames in reach are still a search and 19 are an
        // attack. Had the first 10 frames been kept, 10 + 17 = 27 would have turned it already.
        _f.Host.Step(17);
        Assert.Equal("search", ZombieFixture.StateOf(z));
        _f.Host.Step(2);
        Assert.Equal("attack", ZombieFixture.StateOf(z));
    }

    [Fact]
    public void Patrolling_chasing_biting_and_the_radar_allocate_nothing_per_frame()
    {
        NavMesh.Bake();
        Canvas canvas = UiKit.Canvas("Canvas");
        // The radar is built before any zombie gets its radar component.
        RadarBuilder.Build(canvas.Transform);
        _f.PlacePlayer(new Vector3(0f, 0f, 12f));
        ZombieBehaviour chaser = _f.Zombie(Vector3.Zero);
        ZombieBehaviour walker = _f.Zombie(new Vector3(10f, 0f, 0f), 180f, w => w.waypoints = [Stop(new Vector3(10f, 0f, -15f))]);
        // Stands 0.9 m from the player and faces it, so its sphere, centred at z 12.3, reaches the
        // player at z 12.
        ZombieBehaviour biter = _f.Zombie(new Vector3(0f, 0f, 12.9f), 180f, w => w.AttackSphereOffset = new Vector3(0f, 1f, 0.6f));
        ZombieBehaviour[] all = [chaser, walker, biter];
        foreach (ZombieBehaviour z in all)
        {
            z.SceneObject.AddComponent<ZombieRadarableObject>();
        }
        // Ten frames let the zombies start and settle, so that one-time setup stays out of the
        // measurement. The check that follows makes sure all three kinds of work are really being
        // measured.
        _f.Host.Step(10);
        Assert.Equal(new[] { "chase", "patrol", "attack" }, new[] { ZombieFixture.StateOf(chaser), ZombieFixture.StateOf(walker), ZombieFixture.StateOf(biter) });

        Assert.Equal(0L, Allocations.Fewest(() =>
        {
            _f.Host.Step(8);
            biter.OnAttack();
        }));
        // A bite that missed would skip the damage path and make the zero count worthless.
        Assert.True(_f.Player.hp < PlayerBehaviour.MaxHP, "the bites landed");
    }

    private void Kill(ZombieBehaviour z, string cause)
    {
        switch (cause)
        {
            case "bullet":
                // 40 damage times the multiplier 2.5 is 100, exactly the zombie's full health.
                z.OnBulletHit(Bullet(40f), 2.5f);
                break;
            case "grenade":
                var grenade = new SceneObject("Grenade");
                grenade.Transform.Position = z.Transform.Position + new Vector3(1f, 0.5f, 0f);
                PlayerGrenade g = grenade.AddComponent<PlayerGrenade>();
                // Shorter than one frame of about 0.017 s, so the blast falls within the three
                // steps below.
                g.delay = 0.01f;
                g.OnReady();
                _f.Host.Step(3);
                Assert.True(g.HasExploded);
                break;
            // Kills only if the caller has set the player to driving beforehand.
            default:
                z.OnVehicleCollision();
                break;
        }
    }

    /// <summary>
    /// Kept inactive, so it never flies and merely carries its damage into a direct call of a hit
    /// method.
    /// </summary>
    internal static PlayerBullet Bullet(float damage)
    {
        var o = new SceneObject("Bullet");
        o.SetActive(false);
        PlayerBullet bullet = o.AddComponent<PlayerBullet>();
        bullet.damage = damage;
        return bullet;
    }

    private static Waypoint Stop(Vector3 at, float wait = 0f)
    {
        var point = new SceneObject("Waypoint");
        point.Transform.Position = at;
        return new Waypoint { Destination = point.Transform, WaitTime = wait };
    }
}
